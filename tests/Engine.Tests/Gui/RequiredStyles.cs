/*
 * Lists by hand the style names that the app's skin file has to define. SkinAndKeyTests adds the
 * per-category names to them, looks each one up with FindStyle in the parsed skin.json and fails
 * with the names that are missing. When a screen starts to use another style, its name belongs
 * here, or its absence from the skin goes unnoticed by that test.
 */
namespace Engine.Tests.Gui;

/// Style names the app's screens look up in the skin (besides the per-category ones).
static class RequiredStyles
{
    /// <summary>
    /// Order has no meaning, since each name is looked up by itself. Spelling does: a misspelt
    /// entry is reported as a missing style. Names that end in a category, such as "MpBarTopVeins",
    /// are built in the test from its category list and need no entry here. "Button" is met by the
    /// skin's own button style, whose name is written in lower case.
    /// </summary>
    public static readonly string[] Names =
    {
        "Button", "TextField", "VerticalScrollbar", "VerticalScrollbarThumb", "HorizontalScrollbar", "HorizontalScrollbarThumb",
        "whiteBoxRounded", "FormattedImage",
        "LpImageBackground", "LpImageText", "LpLoadBarRed", "LpLoadbar", "LpLoadingText", "LpLoadingTextSmall",
        "LpLoadingToggle", "MpBarContentsNameGrey98", "MpBarContentsSubtitleGrey91", "MpBarContentsTitleColorBones",
        "MpBarContentsTitleGrey87", "MpBarFavoritesGrey98", "MpBarGalleryFolder", "MpBarGalleryGrey98",
        "MpBarTextGrey91", "MpBarToolsSeparator", "MpBarTop", "MpBarTopSearch", "MpBarUnderGallerySelector",
        "MpButtonBottomHomeViewTransparent", "MpButtonBottomMiddleBackgroundTransparent",
        "MpButtonBottomMiddleBackgroundTransparentL", "MpButtonBottomMiddleBackgroundTransparentM",
        "MpButtonBottomMiddleBackgroundTransparentR", "MpButtonDialogueClose", "MpButtonFavoritesTop",
        "MpButtonLeft", "MpButtonLeftTop", "MpButtonMainViewHistoryLeftTransparent",
        "MpButtonMainViewHistoryRightTransparent", "MpButtonNavRound", "MpButtonNavSquare", "MpButtonQualityH",
        "MpButtonQualityL", "MpButtonQualityM", "MpButtonQualityR", "MpButtonRightArrow", "MpButtonRightSystem",
        "MpButtonTool", "MpButtonTopRight", "MpGalleryLayerThumbBox", "MpIconBorder", "MpLineDivider", "MpMainView",
        "MpRedLabel", "MpSceneLabel", "MpSceneLabelDark", "MpSceneLabelDarkLeftBottom", "MpSceneLabelDarkLeftTop",
        "MpSceneLabelDarkMultiLine", "MpSceneLabelDarkRightBottom", "MpSceneLabelDarkRightTop",
        "MpSceneLabelLeftBottom", "MpSceneLabelLeftTop", "MpSceneLabelMultiLine", "MpSceneLabelRightBottom",
        "MpSceneLabelRightTop", "MpSlideBackground", "MpSlideTitle", "MpSliderToggleButtonOff",
        "MpSliderToggleButtonOn", "MpSliderToggleTrayOff", "MpSliderToggleTrayOn", "MpStructureTextDarkGrey",
        "MpTextBlankDarkGrey", "MpTextBlankSliderToggle", "MpTextResponseField", "MpTextSettingsDarkGrey",
        "MpToolbarSlideViewer", "MpWhiteCircle", "MpWhiteSquare", "MpWhiteSquareText", "MpWhiteSquareTool",
        "MpWhiteTriangle", "MpWindowNavigationBackground", "MpWindowSaveImageBackground",
        "MpWindowSaveImageButtonConfirm",
    };
}
