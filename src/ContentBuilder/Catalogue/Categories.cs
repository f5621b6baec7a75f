namespace Strovane.ContentBuilder.Catalogue;

/// <summary>
/// The systems of the model. The main screen styles a category by its name cut before the last
/// blank, so every name here cuts to one of its style names.
/// </summary>
public static class Categories
{
    public const string Bones = "Bones";
    public const string Ligaments = "Ligaments";
    public const string Attachments = "Attachments";
    public const string Muscles = "Muscles";
    public const string Brain = "Brain";
    public const string Heart = "Heart";
    public const string Respiratory = "Respiratory system";
    public const string Digestive = "Digestive system";
    public const string Urinary = "Urinary system";
    public const string Lymph = "Lymph organs";
    public const string Endocrine = "Endocrine glands";
    public const string Arteries = "Arteries";
    public const string Veins = "Veins";
    public const string Nerves = "Nerves";

    /// <summary>The style names of the main screen's category buttons.</summary>
    public static readonly string[] StyleNames =
    {
        "Arteries", "Attachments", "Bone", "Bones", "Brain", "Connective", "Digestive", "Endocrine", "Heart",
        "Hepatic", "Ligaments", "Lymph", "Muscles", "Nerves", "Reproductive", "Respiratory", "Special", "Urinary", "Veins",
    };

    /// <summary>The category cut before its last blank (whole name without one, or when it is the first character).</summary>
    public static string StyleKey(string category)
    {
        int i = category.LastIndexOf(' ');
        return i > 0 ? category[..i] : category;
    }
}
