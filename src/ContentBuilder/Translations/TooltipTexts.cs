namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// The tooltips of the icon buttons (the names shown while the pointer rests on a button), in
/// every language with UI texts of its own. A row either names a quick-start callout, whose text
/// the button then shares, or gives its texts in the order of <see cref="Languages"/>. Latin has
/// no UI texts of its own and so shows the English ones, as for every other UI text.
/// </summary>
public static class TooltipTexts
{
    public static readonly string[] Languages = { "english", "german", "french", "spanish", "portuguese", "chinese", "japanese" };

    private static (string key, string guide, string[] texts) G(string key, string guide) => (key, guide, null);
    private static (string key, string guide, string[] texts) T(string key, params string[] texts) => (key, null, texts);

    /// <summary>The rows in the order they are written into the UI-strings document.</summary>
    private static readonly (string key, string guide, string[] texts)[] Rows =
    {
        // the left toolbar and the search button, named as the quick-start guide names them
        G("Tt_StructureText", "text"),
        G("Tt_Gallery", "gallery"),
        G("Tt_Favourites", "favourites"),
        G("Tt_Settings", "settings"),
        G("Tt_Tools", "tools"),
        G("Tt_Snapshot", "snapshot"),
        G("Tt_Share", "share"),
        G("Tt_CameraPad", "pad"),
        G("Tt_Search", "search"),
        // the history arrows and the top bar
        T("Tt_HistoryBack", "Previous view", "Vorherige Ansicht", "Vue précédente", "Vista anterior", "Vista anterior", "上一个视图", "前のビュー"),
        T("Tt_HistoryForward", "Next view", "Nächste Ansicht", "Vue suivante", "Vista siguiente", "Vista seguinte", "下一个视图", "次のビュー"),
        T("Tt_Info", "About this app", "Über diese App", "À propos", "Acerca de la aplicación", "Sobre a aplicação", "关于本应用", "このアプリについて"),
        T("Tt_Menu", "Show or hide the side bars", "Seitenleisten ein-/ausblenden", "Afficher ou masquer les barres", "Mostrar u ocultar las barras", "Mostrar ou ocultar as barras", "显示或隐藏侧栏", "サイドバーの表示／非表示"),
        // the annotation tools, in the order of their buttons
        T("Tt_AddLabel", "Add a label", "Beschriftung hinzufügen", "Ajouter une étiquette", "Añadir una etiqueta", "Adicionar uma etiqueta", "添加标签", "ラベルを追加"),
        T("Tt_RemoveLabel", "Remove a label", "Beschriftung entfernen", "Supprimer une étiquette", "Quitar una etiqueta", "Remover uma etiqueta", "删除标签", "ラベルを削除"),
        T("Tt_EditLabel", "Edit a label", "Beschriftung bearbeiten", "Modifier une étiquette", "Editar una etiqueta", "Editar uma etiqueta", "编辑标签", "ラベルを編集"),
        T("Tt_MoveLabel", "Move a label", "Beschriftung verschieben", "Déplacer une étiquette", "Mover una etiqueta", "Mover uma etiqueta", "移动标签", "ラベルを移動"),
        T("Tt_AddPin", "Add a pin", "Nadel setzen", "Ajouter une épingle", "Añadir una chincheta", "Adicionar um alfinete", "添加图钉", "ピンを追加"),
        T("Tt_RemovePin", "Remove a pin", "Nadel entfernen", "Supprimer une épingle", "Quitar una chincheta", "Remover um alfinete", "删除图钉", "ピンを削除"),
        T("Tt_EditPin", "Edit a pin", "Nadel bearbeiten", "Modifier une épingle", "Editar una chincheta", "Editar um alfinete", "编辑图钉", "ピンを編集"),
        T("Tt_DrawLine", "Draw a line", "Linie zeichnen", "Tracer une ligne", "Dibujar una línea", "Desenhar uma linha", "画直线", "直線を描く"),
        T("Tt_DrawArrow", "Draw an arrow", "Pfeil zeichnen", "Tracer une flèche", "Dibujar una flecha", "Desenhar uma seta", "画箭头", "矢印を描く"),
        T("Tt_DrawBrush", "Draw freehand", "Freihand zeichnen", "Dessin à main levée", "Dibujo a mano alzada", "Desenho à mão livre", "自由绘制", "フリーハンドで描く"),
        T("Tt_DrawColour", "Drawing colour", "Zeichenfarbe", "Couleur du dessin", "Color del dibujo", "Cor do desenho", "绘图颜色", "描画の色"),
        T("Tt_BrushSize", "Brush size", "Pinselgröße", "Taille du pinceau", "Tamaño del pincel", "Tamanho do pincel", "笔刷大小", "ブラシのサイズ"),
        T("Tt_AddNote", "Add a text note", "Textnotiz hinzufügen", "Ajouter une note", "Añadir una nota", "Adicionar uma nota", "添加文字注释", "テキストメモを追加"),
        T("Tt_EraseBrush", "Eraser", "Radierer", "Gomme", "Borrador", "Borracha", "橡皮擦", "消しゴム"),
        T("Tt_EraseAll", "Erase all drawing", "Alle Zeichnungen löschen", "Tout effacer", "Borrar todo el dibujo", "Apagar todo o desenho", "清除全部绘图", "描画をすべて消去"),
        T("Tt_LockDrawing", "Keep the drawing in place", "Zeichnung festhalten", "Figer le dessin", "Fijar el dibujo", "Fixar o desenho", "锁定绘图", "描画を固定"),
        T("Tt_DrawCircle", "Draw a circle", "Kreis zeichnen", "Tracer un cercle", "Dibujar un círculo", "Desenhar um círculo", "画圆", "円を描く"),
        // the slide area's buttons
        T("Tt_HalfHeight", "Half height", "Halbe Höhe", "Demi-hauteur", "Media altura", "Meia altura", "半高", "高さ半分"),
        T("Tt_HalfWidth", "Half width", "Halbe Breite", "Demi-largeur", "Media anchura", "Meia largura", "半宽", "幅半分"),
        T("Tt_FullWidth", "Full width", "Volle Breite", "Pleine largeur", "Ancho completo", "Largura total", "全宽", "全幅"),
        T("Tt_CloseSlide", "Close slide", "Folie schließen", "Fermer la diapositive", "Cerrar la diapositiva", "Fechar o diapositivo", "关闭幻灯片", "スライドを閉じる"),
        T("Tt_FalseColour", "False colour", "Falschfarben", "Fausses couleurs", "Colores falsos", "Cores falsas", "伪彩色", "疑似カラー"),
        T("Tt_CadaverColours", "Cadaver colours", "Präparatfarben", "Couleurs cadavériques", "Colores de cadáver", "Cores de cadáver", "尸体色", "献体の色"),
        T("Tt_ResetZoom", "Reset zoom", "Zoom zurücksetzen", "Réinitialiser le zoom", "Restablecer el zoom", "Repor o zoom", "重置缩放", "ズームをリセット"),
        T("Tt_ResetModel", "Reset model", "Modell zurücksetzen", "Réinitialiser le modèle", "Restablecer el modelo", "Repor o modelo", "重置模型", "モデルをリセット"),
    };

    /// <summary>The tooltip keys in document order.</summary>
    public static IEnumerable<string> Keys => Rows.Select(r => r.key);

    /// <summary>The tooltip `key` in `language` (English when the language has no column).</summary>
    public static string For(string language, string key)
    {
        var row = Rows.Single(r => r.key == key);
        if (row.guide != null) return GuideTexts.For(language, row.guide);
        int i = Array.IndexOf(Languages, (language ?? "").ToLowerInvariant());
        return row.texts[i < 0 ? 0 : i];
    }

    /// <summary>`ui` with the tooltips of `language` appended in row order (a key it has already fails the build).</summary>
    public static Dictionary<string, string> AddTo(string language, Dictionary<string, string> ui)
    {
        foreach (var row in Rows) ui.Add(row.key, For(language, row.key));
        return ui;
    }
}
