/*
 * Adds the ligaments, the muscle attachment patches and the bony landmarks to the list that
 * AnatomyCatalogue.Build passes from system to system. Add runs first and AddRegions right after
 * it; both only append, so the order of the calls here is the contents order. Meshes are handed
 * over as functions and are built when an entry's Geometry is invoked. Points are body coordinates
 * in metres with +x to the left, y up and +z to the front, so the left shape is written out and
 * the right one is mirrored from it.
 */
using System.Numerics;
using Strovane.ContentBuilder.Geometry;
using static Strovane.ContentBuilder.Geometry.Shapes;

namespace Strovane.ContentBuilder.Catalogue;

/// <summary>Ligaments and the attachment areas of muscles on the bones (both in the skeleton scene).</summary>
internal static class Connective
{
    /// <summary>
    /// Ligaments go in with an empty tag and no parent, as structures of their own; the attachment
    /// patches that follow carry the tag "Att" and hang on a bone.
    /// </summary>
    public static void Add(List<AnatomyEntry> list)
    {
        var c = new CatalogueBuilder(list, Categories.Ligaments, SceneKind.Skeleton);
        // The lowest point, at height 0.424, ends inside the patch Att_Insertion_Rectus_femoris,
        // which is centred at 0.421 with a vertical radius of 0.011. Move the two together, or the
        // ligament no longer meets its insertion.
        c.Pair("Patellar_ligament", "Patellar ligament", "Ligamentum patellae", LatinGender.N, new[] { "Lower limb", "Knee" },
            () => Tube(new[] { V(0.093f, 0.468f, 0.041f), V(0.093f, 0.445f, 0.034f), V(0.093f, 0.424f, 0.027f) }, Constant(0.0085f),
                hint: Vector3.UnitX, flatten: Flat(1f, 0.35f), sides: 10),
            "The patellar ligament is the strong flat band that runs from the lower pole of the {Patella|patella} to the tibial tuberosity. It is the continuation of the quadriceps tendon, so it carries the pull of the {Rectus_femoris|rectus femoris} and the vasti to the {Tibia|tibia}.\n\nTapping it gives the knee-jerk reflex.", depth: 0);
        // Inner side of the left knee, so x is small (0.054 to 0.062) against 0.093 for the
        // patellar ligament. The band faces sideways instead of forwards, which is why its hint is
        // the z axis and not x.
        c.Pair("Medial_collateral_ligament", "Medial collateral ligament of the knee", "Ligamentum collaterale tibiale", LatinGender.N,
            new[] { "Lower limb", "Knee" },
            () => Tube(new[] { V(0.054f, 0.51f, -0.004f), V(0.056f, 0.47f, -0.002f), V(0.062f, 0.43f, 0.002f) }, Constant(0.008f),
                hint: Vector3.UnitZ, flatten: Flat(1f, 0.3f), sides: 10),
            "The medial (tibial) collateral ligament is a broad flat band on the inner side of the knee, from the medial epicondyle of the {Femur|femur} to the {Tibia|tibia}.\n\nIt resists forces that would open the knee on its inner side and is often injured together with the medial meniscus.");
        // A round cord, so it needs neither hint nor flattening, unlike the bands around it.
        c.Pair("Lateral_collateral_ligament", "Lateral collateral ligament of the knee", "Ligamentum collaterale fibulare", LatinGender.N,
            new[] { "Lower limb", "Knee" },
            () => Tube(new[] { V(0.131f, 0.5f, -0.006f), V(0.131f, 0.465f, -0.011f), V(0.128f, 0.44f, -0.016f) }, Constant(0.0032f), sides: 8),
            "The lateral (fibular) collateral ligament is a round cord on the outer side of the knee, from the lateral epicondyle of the {Femur|femur} to the head of the {Fibula|fibula}.\n\nIt steadies the knee against forces from the inner side.");
        // A link's target is the side-less base name and its text may differ from the name:
        // "{Femoral_artery|femoral vessels}" becomes "[O Femoral_artery femoral_vessels]femoral
        // vessels[-O]". Markup matches only letters, digits and underscores in the target, so a
        // blank there would leave the braces in the article.
        c.Pair("Inguinal_ligament", "Inguinal ligament", "Ligamentum inguinale", LatinGender.N, new[] { "Pelvis", "Groin" },
            () => Tube(new[] { V(0.126f, 0.99f, 0.045f), V(0.08f, 0.935f, 0.065f), V(0.02f, 0.885f, 0.066f) }, Constant(0.0028f), sides: 8),
            "The inguinal ligament runs from the anterior superior iliac spine of the {Hip_bone|hip bone} to the pubic tubercle. It is the rolled-under lower edge of the aponeurosis of the {External_oblique|external oblique}.\n\nThe {Femoral_artery|femoral vessels} and the {Femoral_nerve|femoral nerve} pass beneath it into the thigh.");
        // The points run from the hip bone down to the femur, and the taper goes from 0.008 to
        // 0.013 along them, so their order decides which end is broad.
        c.Pair("Iliofemoral_ligament", "Iliofemoral ligament", "Ligamentum iliofemorale", LatinGender.N, new[] { "Pelvis", "Hip joint" },
            () => Tube(new[] { V(0.098f, 0.94f, 0.03f), V(0.112f, 0.9f, 0.028f), V(0.124f, 0.862f, 0.016f) }, Taper(0.008f, 0.013f),
                hint: Vector3.UnitX, flatten: Flat(1f, 0.3f), sides: 10),
            "The iliofemoral ligament, shaped like an inverted Y, strengthens the front of the hip joint from the ilium to the intertrochanteric line of the {Femur|femur}.\n\nIt is the strongest ligament of the body and stops the hip from over-extending, so a person can stand upright with little muscular effort.");
        // Lies on the midline and is therefore a Single: its model name gets no "_L" or "_R", and
        // LatinWithSide returns the Latin name unchanged.
        c.Single("Anterior_longitudinal_ligament", "Anterior longitudinal ligament", "Ligamentum longitudinale anterius", LatinGender.N,
            new[] { "Back", "Vertebral column" }, AnteriorLongitudinalMesh,
            "The anterior longitudinal ligament is a broad band running down the front of the vertebral bodies, from the base of the {Skull|skull} to the {Sacrum|sacrum}.\n\nIt binds the vertebrae and intervertebral discs together and limits backward bending of the spine.");

        // An attachment area is one side-less structure holding the patch on both sides: a muscle's
        // article links "Att_Origin"/"Att_Insertion", and the viewer completes that with the selected
        // muscle's name less its side, so the area must be registered under the side-less name.
        // On a pair of bones it hangs below the left one ("_*" parents name the pair).
        var a = new CatalogueBuilder(list, Categories.Attachments, SceneKind.Skeleton, "Att");
        // One mesh holds the given patch and its mirror image: a centre at x 0.148 also yields a
        // patch at -0.148. "Clavicle_*" gives the parent "Clavicle_L" and the folder "Clavicle".
        // The parent name is not checked here, so it must match a model name exactly. Keep the
        // "Att_" prefix on every base name, because viewState.display skips objects by it when a
        // view is applied.
        void Att(string baseName, string english, string latin, string parent, Vector3 centre, Vector3 radii, string article)
            => a.Single(baseName, english, latin, LatinGender.F, new[] { "Attachments", ParentFolder(parent) },
                () => Ellipsoid(centre, radii, 12, 8).Append(Ellipsoid(centre, radii, 12, 8).MirroredX()), article, depth: 0,
                parent: parent.EndsWith("_*") ? parent[..^2] + "_L" : parent);

        // The skull is a single bone, so its name has no "_*" and serves as the parent unchanged.
        Att("Att_Insertion_Sternocleidomastoid", "Insertion of sternocleidomastoid", "Insertio musculi sternocleidomastoidei", "Skull",
            V(0.06f, 1.598f, -0.026f), V(0.011f, 0.012f, 0.011f),
            "The {Sternocleidomastoid|sternocleidomastoid} inserts here on the mastoid process of the temporal bone, behind the ear, and on the lateral part of the superior nuchal line. Its two heads arise from the {Sternum|sternum} and the {Clavicle|clavicle}.");
        Att("Att_Origin_Deltoid", "Origin of deltoid (clavicular part)", "Origo musculi deltoidei", "Clavicle_*",
            V(0.148f, 1.456f, 0.013f), V(0.016f, 0.008f, 0.009f),
            "The clavicular part of the {Deltoid|deltoid} arises from the front of the lateral third of the {Clavicle|clavicle}; the rest of the muscle arises from the acromion and the spine of the {Scapula|scapula}.");
        Att("Att_Insertion_Deltoid", "Insertion of deltoid", "Insertio musculi deltoidei", "Humerus_*",
            V(0.203f, 1.29f, -0.019f), V(0.007f, 0.022f, 0.009f),
            "The {Deltoid|deltoid} inserts on the deltoid tuberosity, a roughened area on the lateral side of the shaft of the {Humerus|humerus}, halfway down the arm.");
        Att("Att_Origin_Biceps_brachii", "Origin of biceps brachii (short head)", "Origo musculi bicipitis brachii", "Scapula_*",
            V(0.15f, 1.418f, 0.008f), V(0.007f, 0.007f, 0.007f),
            "The short head of the {Biceps_brachii|biceps brachii} arises from the tip of the coracoid process of the {Scapula|scapula}; the long head from the supraglenoid tubercle above the shoulder joint.");
        Att("Att_Insertion_Biceps_brachii", "Insertion of biceps brachii", "Insertio musculi bicipitis brachii", "Radius_*",
            V(0.234f, 1.062f, -0.002f), V(0.0075f, 0.009f, 0.0075f),
            "The {Biceps_brachii|biceps brachii} inserts on the radial tuberosity of the {Radius|radius}, just below the elbow, which lets it both bend the elbow and turn the palm upwards.");
        Att("Att_Insertion_Triceps_brachii", "Insertion of triceps brachii", "Insertio musculi tricipitis brachii", "Ulna_*",
            V(0.206f, 1.112f, -0.051f), V(0.009f, 0.009f, 0.005f),
            "The {Triceps_brachii|triceps brachii} inserts on the upper surface of the olecranon of the {Ulna|ulna}, at the point of the elbow.");
        Att("Att_Origin_Rectus_femoris", "Origin of rectus femoris", "Origo musculi recti femoris", "Hip_bone_*",
            V(0.106f, 0.935f, 0.038f), V(0.008f, 0.008f, 0.007f),
            "The straight head of the {Rectus_femoris|rectus femoris} arises from the anterior inferior iliac spine of the {Hip_bone|hip bone}; its reflected head from just above the acetabulum.");
        // The last part of the name must stay the muscle's base name, Rectus_femoris, although the
        // title speaks of the quadriceps; the viewer finds the patch through that name.
        Att("Att_Insertion_Rectus_femoris", "Insertion of quadriceps (tibial tuberosity)", "Insertio musculi quadricipitis femoris",
            "Tibia_*", V(0.093f, 0.421f, 0.029f), V(0.009f, 0.011f, 0.004f),
            "The {Rectus_femoris|rectus femoris} and the vasti insert through the {Patella|patella} and the {Patellar_ligament|patellar ligament} on the tibial tuberosity of the {Tibia|tibia}.");
        Att("Att_Insertion_Gluteus_maximus", "Insertion of gluteus maximus", "Insertio musculi glutei maximi", "Femur_*",
            V(0.124f, 0.79f, -0.011f), V(0.006f, 0.025f, 0.007f),
            "Part of the {Gluteus_maximus|gluteus maximus} inserts on the gluteal tuberosity on the back of the upper shaft of the {Femur|femur}; the rest joins the iliotibial tract.");
        Att("Att_Insertion_Gastrocnemius", "Insertion of calcaneal tendon", "Insertio tendinis calcanei", "Calcaneus_*",
            V(0.09f, 0.03f, -0.066f), V(0.01f, 0.012f, 0.005f),
            "The calcaneal (Achilles) tendon of the {Gastrocnemius|gastrocnemius} and the {Soleus|soleus} inserts on the middle of the back surface of the {Calcaneus|calcaneus}.");
    }

    /// <summary>Bony landmarks: region meshes tagged "Reg" on their bone, shown when asked for.</summary>
    public static void AddRegions(List<AnatomyEntry> list)
    {
        // Landmarks stay in the bones category and are told apart by the tag "Reg". Unlike the
        // attachment patches they are real pairs, so Pair resolves "_*" for each side:
        // Reg_Iliac_crest_R hangs on Hip_bone_R.
        var r = new CatalogueBuilder(list, Categories.Bones, SceneKind.Skeleton, "Reg");
        // The points follow the crest from back (z -0.06) to front (z 0.046), rising to 1.03 on
        // the way; out of order, the tube would double back on itself.
        r.Pair("Reg_Iliac_crest", "Iliac crest", "Crista iliaca", LatinGender.F, new[] { "Pelvis", "Bony landmarks" },
            () => Tube(new[] { V(0.052f, 1.0f, -0.06f), V(0.1f, 1.03f, -0.035f), V(0.128f, 1.015f, 0.01f), V(0.128f, 0.99f, 0.046f) },
                Constant(0.0055f), sides: 8),
            "The iliac crest is the curved upper border of the ilium of the {Hip_bone|hip bone}, felt at the waist. It runs from the anterior to the posterior superior iliac spine.\n\nThe abdominal muscles, the {Latissimus_dorsi|latissimus dorsi} and the {Erector_spinae|erector spinae} attach to it; bone marrow is often sampled here.",
            parent: "Hip_bone_*");
        r.Pair("Reg_Greater_trochanter", "Greater trochanter", "Trochanter major", LatinGender.M, new[] { "Lower limb", "Bony landmarks" },
            () => Ellipsoid(V(0.136f, 0.882f, -0.01f), V(0.012f, 0.02f, 0.015f), 12, 8),
            "The greater trochanter is the large bony prominence at the top of the shaft of the {Femur|femur}, felt on the outer side of the hip.\n\nThe {Gluteus_medius|gluteus medius} and other short hip muscles insert on it.",
            parent: "Femur_*");
        // The gender must agree with the head noun, as LatinWithSide puts the side word after the
        // whole name: masculine gives "Epicondylus medialis humeri sinister".
        r.Pair("Reg_Medial_epicondyle", "Medial epicondyle of the humerus", "Epicondylus medialis humeri", LatinGender.M,
            new[] { "Upper limb", "Bony landmarks" },
            () => Ellipsoid(V(0.19f, 1.106f, -0.024f), V(0.008f, 0.009f, 0.008f), 12, 8),
            "The medial epicondyle is the prominent knob on the inner side of the lower end of the {Humerus|humerus}. The forearm flexors arise from it.\n\nThe {Ulnar_nerve|ulnar nerve} runs in a groove behind it, the \"funny bone\".",
            parent: "Humerus_*");
    }

    /// <summary>
    /// Folder label of a parent bone: "Hip_bone_*" becomes "Hip bone". The "_*" has to go first;
    /// with the underscores replaced before it, the marker would no longer match and the label
    /// would end in " *".
    /// </summary>
    private static string ParentFolder(string parent) => parent.Replace("_*", "").Replace('_', ' ');

    /// <summary>
    /// Follows the spine through Body.Vertebrae, so a change to the spine curve or the vertebra
    /// sizes moves the ligament along with it.
    /// </summary>
    private static MeshBuilder AnteriorLongitudinalMesh()
    {
        var pts = new List<Vector3>();
        // The array runs from C1 down to L5, which gives the path its order. Each point lies 0.8
        // of the radius plus 1.5 mm in front of the body's centre: for L5, with radius 0.028 and z
        // about -0.030, that is z about -0.006.
        foreach (var v in Body.Vertebrae) pts.Add(new Vector3(0, v.Y, v.Z + v.Radius * 0.8f + 0.0015f));
        // Carries the band past L5, whose centre is at height 0.976, down to the sacrum, which is
        // not among the vertebrae.
        pts.Add(new Vector3(0, 0.955f, -0.033f));
        // The size function doubles from 0.006 to 0.012 as t goes from 0 to 1, so the band
        // broadens towards the sacrum as the vertebrae do.
        return Tube(pts, t => 0.006f + 0.006f * t, hint: Vector3.UnitX, flatten: Flat(1f, 0.25f), sides: 8, spanSegments: 2);
    }
}
