namespace Strovane.ContentBuilder.Catalogue;

/// <summary>Every structure of the demo model, in contents order.</summary>
public static class AnatomyCatalogue
{
    private static readonly Lazy<IReadOnlyList<AnatomyEntry>> _all = new(Build);

    public static IReadOnlyList<AnatomyEntry> All => _all.Value;

    /// <summary>Names of the content scenes, in load order, with their file names under data/Scenes/.</summary>
    public static readonly (SceneKind kind, string name)[] Scenes =
    {
        (SceneKind.Skeleton, "Skeleton"), (SceneKind.Muscles, "Muscles"), (SceneKind.Organs, "Organs"),
        (SceneKind.Vessels, "Vessels"), (SceneKind.Nerves, "Nerves"),
    };

    public static string SceneName(SceneKind kind) => Scenes.First(s => s.kind == kind).name;

    private static IReadOnlyList<AnatomyEntry> Build()
    {
        var list = new List<AnatomyEntry>();
        Skeleton.Add(list);
        Connective.Add(list);
        Connective.AddRegions(list);
        Muscles.Add(list);
        Organs.Add(list);
        Vessels.Add(list);
        Nerves.Add(list);
        return list;
    }

    /// <summary>The Latin name with its side declined: "Femur sinistrum", "Musculus deltoideus dexter".</summary>
    public static string LatinWithSide(AnatomyEntry s)
    {
        if (s.Side == Side.None) return s.LatinName;
        bool left = s.Side == Side.Left;
        string word = s.LatinGender switch
        {
            LatinGender.M => left ? "sinister" : "dexter",
            LatinGender.F => left ? "sinistra" : "dextra",
            LatinGender.N => left ? "sinistrum" : "dextrum",
            LatinGender.MPl => left ? "sinistri" : "dextri",
            LatinGender.FPl => left ? "sinistrae" : "dextrae",
            _ => left ? "sinistra" : "dextra",
        };
        return s.LatinName + " " + word;
    }
}
