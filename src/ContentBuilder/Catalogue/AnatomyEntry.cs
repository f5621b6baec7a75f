using Strovane.ContentBuilder.Geometry;

namespace Strovane.ContentBuilder.Catalogue;

public enum Side { None, Left, Right }

/// <summary>The content scenes; each structure's mesh lives in exactly one of them.</summary>
public enum SceneKind { Skeleton, Muscles, Organs, Vessels, Nerves }

/// <summary>Grammatical gender and number of a Latin term, needed to decline "sinister"/"dexter".</summary>
public enum LatinGender { M, F, N, MPl, FPl, NPl }

/// <summary>
/// One named structure of the model: its names, where it sits in the contents tree, which scene
/// holds its mesh and how that mesh is made. Paired structures are listed once per side.
/// </summary>
public sealed class AnatomyEntry
{
    /// <summary>Scene object name; paired structures end in "_L" or "_R".</summary>
    public string ModelName { get; init; }
    /// <summary>The model name without its side; translations and articles are keyed by it.</summary>
    public string BaseName { get; init; }
    public Side Side { get; init; }
    /// <summary>English name without the side.</summary>
    public string EnglishName { get; init; }
    /// <summary>Latin name without the side (anatomical terminology).</summary>
    public string LatinName { get; init; }
    public LatinGender LatinGender { get; init; }
    /// <summary>The system, as the main screen's category buttons name it.</summary>
    public string Category { get; init; }
    /// <summary>English folder path, outermost first, at most five levels.</summary>
    public string[] Folders { get; init; }
    public SceneKind Scene { get; init; }
    /// <summary>"Bn", "Att", "Reg" or "" (scene tag).</summary>
    public string Tag { get; init; } = "";
    /// <summary>Model name of the structure this mesh is a child of ("Att"/"Reg" meshes), else null.</summary>
    public string Parent { get; init; }
    /// <summary>0 = outermost; a content layer k shows the structures at depth k or deeper.</summary>
    public int Depth { get; init; }
    /// <summary>English article in the rich-text markup.</summary>
    public string Article { get; init; }
    /// <summary>Builds the mesh in body coordinates.</summary>
    public Func<MeshBuilder> Geometry { get; init; }

    public override string ToString() => ModelName;
}
