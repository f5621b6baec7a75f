using System.Text;
using System.Text.RegularExpressions;
using Strovane.ContentBuilder.Geometry;

namespace Strovane.ContentBuilder.Catalogue;

/// <summary>Small authoring helper: adds single and paired structures with shared settings.</summary>
internal sealed class CatalogueBuilder
{
    private readonly List<AnatomyEntry> _items;
    public string Category;
    public SceneKind Scene;
    public string Tag = "";

    public CatalogueBuilder(List<AnatomyEntry> items, string category, SceneKind scene, string tag = "")
    {
        _items = items; Category = category; Scene = scene; Tag = tag;
    }

    public void Single(string baseName, string english, string latin, LatinGender gender, string[] folders,
        Func<MeshBuilder> geometry, string article, int depth = 0, string parent = null)
    {
        _items.Add(new AnatomyEntry
        {
            ModelName = baseName, BaseName = baseName, Side = Side.None, EnglishName = english, LatinName = latin,
            LatinGender = gender, Category = Category, Folders = folders, Scene = Scene, Tag = Tag, Parent = parent,
            Depth = depth, Article = Markup.Article(english, article), Geometry = geometry,
        });
    }

    /// <summary>
    /// Adds the left and right structure. The left geometry lies at +x; the right one is its mirror
    /// unless given. A parent ending in "_*" takes the structure's own side.
    /// </summary>
    public void Pair(string baseName, string english, string latin, LatinGender gender, string[] folders,
        Func<MeshBuilder> left, string article, int depth = 0, string parent = null, Func<MeshBuilder> right = null)
    {
        var text = Markup.Article(english, article);
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            string suffix = side == Side.Left ? "_L" : "_R";
            Func<MeshBuilder> geo = side == Side.Left ? left : right ?? (() => left().MirroredX());
            _items.Add(new AnatomyEntry
            {
                ModelName = baseName + suffix, BaseName = baseName, Side = side, EnglishName = english, LatinName = latin,
                LatinGender = gender, Category = Category, Folders = folders, Scene = Scene, Tag = Tag,
                Parent = parent == null ? null : parent.EndsWith("_*") ? parent[..^2] + suffix : parent,
                Depth = depth, Article = text, Geometry = geo,
            });
        }
    }
}

/// <summary>Turns the catalogue's plain article text into rich-text markup.</summary>
public static class Markup
{
    private static readonly Regex Link = new(@"\{([A-Za-z0-9_]+)\|([^}]+)\}", RegexOptions.CultureInvariant);

    /// <summary>
    /// A bold title, a blank line and the body. In the body "{Femur|thigh bone}" becomes an object
    /// link to the structure Femur showing "thigh bone"; a blank line starts a paragraph.
    /// </summary>
    public static string Article(string title, string body)
    {
        var sb = new StringBuilder();
        sb.Append("[F Bold]").Append(title).Append("[F Arial]\n\n");
        sb.Append(Link.Replace(body, m => "[O " + m.Groups[1].Value + " " + m.Groups[2].Value.Replace(' ', '_') + "]"
                                          + m.Groups[2].Value + "[-O]"));
        return sb.ToString();
    }
}
