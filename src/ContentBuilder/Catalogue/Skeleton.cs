/*
 * Registers the bones of the catalogue and builds their meshes from ellipsoids, spheres, capsules
 * and tubes. Add is the entry point: it writes single bones, then loops over the vertebrae and
 * ribs, then paired limb bones, giving each entry a delegate to one of the mesh methods further
 * down. Vertebrae and ribs take their positions from the Body data, whereas the other bones use
 * fixed coordinates in metres, with x to the body's left, y up and z forward. Neighbouring bones
 * meet only because their numbers agree. RibPoint is also open to other classes, and tables such
 * as RibHoops, Digits and Toes keep related meshes in step.
 */
using System.Numerics;
using Strovane.ContentBuilder.Geometry;
using static Strovane.ContentBuilder.Geometry.Shapes;

namespace Strovane.ContentBuilder.Catalogue;

internal static class Skeleton
{
    /// <summary>
    /// Folder paths, broadest region first. Entries that should appear in the same folder pass the
    /// same array; Ribs sits one level below RibCage, next to the sternum.
    /// </summary>
    private static readonly string[] Skull = { "Head and neck", "Skull" };
    private static readonly string[] Cervical = { "Back", "Vertebral column", "Cervical vertebrae" };
    private static readonly string[] Thoracic = { "Back", "Vertebral column", "Thoracic vertebrae" };
    private static readonly string[] Lumbar = { "Back", "Vertebral column", "Lumbar vertebrae" };
    private static readonly string[] SacrumFolder = { "Back", "Vertebral column", "Sacrum and coccyx" };
    private static readonly string[] RibCage = { "Thorax", "Rib cage" };
    private static readonly string[] Ribs = { "Thorax", "Rib cage", "Ribs" };
    private static readonly string[] ShoulderGirdle = { "Upper limb", "Shoulder girdle" };
    private static readonly string[] Arm = { "Upper limb", "Arm" };
    private static readonly string[] Forearm = { "Upper limb", "Forearm" };
    private static readonly string[] Hand = { "Upper limb", "Hand" };
    private static readonly string[] PelvicGirdle = { "Pelvis", "Pelvic girdle" };
    private static readonly string[] Thigh = { "Lower limb", "Thigh" };
    private static readonly string[] Knee = { "Lower limb", "Knee" };
    private static readonly string[] Leg = { "Lower limb", "Leg" };
    private static readonly string[] Foot = { "Lower limb", "Foot" };

    /// <summary>
    /// Indexed by number minus one, for the ribs and for the rib named in a thoracic vertebra's
    /// article. Twelve entries are needed, as ribs run from 1 to 12.
    /// </summary>
    private static readonly string[] Ordinals =
        { "First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth", "Ninth", "Tenth", "Eleventh", "Twelfth" };
    /// <summary>
    /// Feminine forms, to agree with the Latin noun costa; they could not be reused for a masculine
    /// or neuter bone.
    /// </summary>
    private static readonly string[] LatinOrdinals =
        { "prima", "secunda", "tertia", "quarta", "quinta", "sexta", "septima", "octava", "nona", "decima", "undecima", "duodecima" };

    /// <summary>
    /// Mesh methods are passed as delegates, while names and articles are computed during this
    /// call.
    /// </summary>
    public static void Add(List<AnatomyEntry> list)
    {
        var c = new CatalogueBuilder(list, Categories.Bones, SceneKind.Skeleton, "Bn");

        // SkullMesh gives its cranium and face ellipsoids a finer grid than its other parts and
        // passes both through Orbits. Since that warp works in body coordinates, the sockets line
        // up across the two overlapping surfaces.
        c.Single("Skull", "Skull", "Cranium", LatinGender.N, Skull, SkullMesh,
            "The skull is the bony framework of the head. Its cranial vault encloses and protects the {Cerebrum|brain}, and its facial part carries the orbits, the nasal cavity and the upper teeth.\n\nThe skull rests on the {Vertebra_C1|atlas} and is joined to the {Mandible|mandible} by the two temporomandibular joints.");
        c.Single("Mandible", "Mandible", "Mandibula", LatinGender.F, Skull, MandibleMesh,
            "The mandible, or lower jaw, is the largest and strongest bone of the face and the only movable bone of the {Skull|skull}. Its horseshoe-shaped body holds the lower teeth; its two rami rise to the temporomandibular joints.\n\nThe {Masseter|masseter} and {Temporalis|temporalis} muscles close the jaw.");

        // The vertebrae come from Body, so their number, size and position are changed there and
        // not here.
        foreach (var v in Body.Vertebrae)
        {
            var vert = v;
            // Anything that is neither cervical nor thoracic is treated as lumbar, here and in the
            // other region switches. A new region in the data would silently get lumbar names,
            // shape and folder.
            string[] folder = v.Region switch { "Cervical" => Cervical, "Thoracic" => Thoracic, _ => Lumbar };
            string latinRegion = v.Region switch { "Cervical" => "cervicalis", "Thoracic" => "thoracica", _ => "lumbalis" };
            // The first two neck vertebrae have names of their own; the others are composed, for
            // example "Thoracic vertebra T4".
            string english = v.Name switch
            {
                "C1" => "Atlas (C1)",
                "C2" => "Axis (C2)",
                _ => v.Region + " vertebra " + v.Name,
            };
            // The numeral is looked up by the number within the region minus one, so T4 uses entry
            // 3.
            string latin = v.Name switch
            {
                "C1" => "Atlas",
                "C2" => "Axis",
                _ => "Vertebra " + latinRegion + " " + Body.RomanNumerals[v.Number - 1],
            };
            // The key is built from the name, and articles elsewhere link to keys such as
            // Vertebra_T4 and Vertebra_L1, so the naming scheme of Body is part of the contract.
            // Atlas and axis are masculine in Latin, while the noun vertebra is feminine.
            c.Single("Vertebra_" + v.Name, english, latin, v.Name is "C1" or "C2" ? LatinGender.M : LatinGender.F, folder,
                () => VertebraMesh(vert), VertebraArticle(v));
        }

        // The hint along x keeps the broad side of the section facing forward: 5 cm to either side
        // at the top but only 0.38 of that in depth. The tube tapers to 1.7 cm at the bottom, 4 mm
        // above the start of the coccyx.
        c.Single("Sacrum", "Sacrum", "Os sacrum", LatinGender.N, SacrumFolder,
            () => Tube(new[] { V(0, 0.99f, -0.036f), V(0, 0.93f, -0.058f), V(0, 0.87f, -0.072f) }, Taper(0.05f, 0.017f),
                hint: Vector3.UnitX, flatten: Flat(1f, 0.38f)),
            "The sacrum is a triangular bone formed by five fused sacral vertebrae. It forms the back wall of the pelvis and joins the two {Hip_bone|hip bones} at the sacroiliac joints, carrying the weight of the trunk to the lower limbs.\n\nThe sacral foramina pass the sacral spinal nerves.");
        c.Single("Coccyx", "Coccyx", "Os coccygis", LatinGender.N, SacrumFolder,
            () => Tube(new[] { V(0, 0.866f, -0.073f), V(0, 0.852f, -0.07f), V(0, 0.838f, -0.062f) }, Taper(0.009f, 0.004f)),
            "The coccyx, or tailbone, is the small lowest part of the vertebral column, formed by three to five fused rudimentary vertebrae below the {Sacrum|sacrum}.\n\nIt gives attachment to the gluteus maximus, to pelvic floor muscles and to ligaments.");

        // The width shrinks from 27 mm to 10 mm on either side while the thickness stays constant,
        // because the second flattening factor divides by the same radius. At t 0.5 the radius is
        // 0.0185 and the factor 0.351, giving 6.5 mm. The expression 0.027 - 0.017t appears twice
        // and must be changed in both places.
        c.Single("Sternum", "Sternum", "Sternum", LatinGender.N, RibCage,
            () => Tube(new[] { V(0, 1.425f, 0.066f), V(0, 1.33f, 0.079f), V(0, 1.235f, 0.085f), V(0, 1.2f, 0.082f) },
                t => 0.027f - 0.017f * t, hint: Vector3.UnitX, flatten: t => new Vector2(1f, 0.0065f / (0.027f - 0.017f * t))),
            "The sternum, or breastbone, is a flat bone in the front of the chest. It has three parts: the manubrium, the body and the small xiphoid process.\n\nThe {Clavicle|clavicles} and the costal cartilages of the first seven {Rib_1|ribs} join it; it shields the {Heart|heart} from the front.");

        // One entry per left-right pair; the keys Rib_1 to Rib_12 are link targets in other
        // articles.
        for (int k = 1; k <= 12; k++)
        {
            // A for loop has a single variable k for all its passes, so a delegate capturing k and
            // run after the loop would see 13. The copy gives each delegate its own number.
            int rib = k;
            // The limits 7 and 10 are the same ones RibPoint uses to shape the front end, so text
            // and geometry must be changed together.
            string kind = k <= 7 ? "a true rib: its costal cartilage joins the sternum directly"
                : k <= 10 ? "a false rib: its costal cartilage joins the cartilage of the rib above"
                : "a floating rib: its front end lies free in the muscles of the abdominal wall";
            // In the interpolated article, doubled braces produce the single braces of a link,
            // while {k} is filled in. For k = 4 the text reads {Vertebra_T4|thoracic vertebra T4}.
            c.Pair("Rib_" + k, Ordinals[k - 1] + " rib", "Costa " + LatinOrdinals[k - 1], LatinGender.F, Ribs,
                () => RibMesh(rib),
                $"The {Ordinals[k - 1].ToLowerInvariant()} rib is {kind}.\n\nAt the back it articulates with the {{Vertebra_T{k}|thoracic vertebra T{k}}}. Together with the other ribs, the {{Sternum|sternum}} and the thoracic spine it forms the rib cage, which protects the {{Lung|lungs}} and moves with breathing.");
        }

        // The inner end, at x 0.018, lies within the top of the sternum, which is 0.027 wide to
        // each side, and the outer end reaches the tip of the scapula's acromion. The points
        // between bend forward and then back for the S shape.
        c.Pair("Clavicle", "Clavicle", "Clavicula", LatinGender.F, ShoulderGirdle,
            () => Tube(new[] { V(0.018f, 1.428f, 0.07f), V(0.06f, 1.44f, 0.076f), V(0.12f, 1.45f, 0.037f), V(0.166f, 1.455f, -0.006f) },
                Constant(0.0065f)),
            "The clavicle, or collarbone, is an S-shaped long bone lying horizontally at the root of the neck. It braces the shoulder away from the trunk, joining the {Sternum|sternum} at the sternoclavicular joint and the {Scapula|scapula} at the acromioclavicular joint.\n\nIt is one of the most frequently fractured bones.");
        c.Pair("Scapula", "Scapula", "Scapula", LatinGender.F, ShoulderGirdle, ScapulaMesh,
            "The scapula, or shoulder blade, is a flat triangular bone on the back of the rib cage. Its spine ends in the acromion, and its shallow glenoid cavity forms the shoulder joint with the head of the {Humerus|humerus}.\n\nSeventeen muscles attach to it, among them the {Trapezius|trapezius}, the {Deltoid|deltoid} and the rotator cuff.");
        c.Pair("Humerus", "Humerus", "Humerus", LatinGender.M, Arm, HumerusMesh,
            "The humerus is the long bone of the arm. Its rounded head fits the glenoid cavity of the {Scapula|scapula}; at the elbow its trochlea and capitulum meet the {Ulna|ulna} and the {Radius|radius}.\n\nThe {Radial_nerve|radial nerve} winds around its shaft in the radial groove.");
        c.Pair("Radius", "Radius", "Radius", LatinGender.M, Forearm, RadiusMesh,
            "The radius is the lateral bone of the forearm, on the thumb side. Its disc-shaped head turns against the {Ulna|ulna} as the forearm rotates, and its wide lower end forms most of the wrist joint with the {Carpal_bones|carpal bones}.\n\nA fracture of its lower end is the common Colles fracture.");
        c.Pair("Ulna", "Ulna", "Ulna", LatinGender.F, Forearm, UlnaMesh,
            "The ulna is the medial bone of the forearm, on the little-finger side. Its hook-shaped upper end, the olecranon, forms the point of the elbow and grips the trochlea of the {Humerus|humerus}.\n\nThe radius rotates around it during pronation and supination.");
        c.Pair("Carpal_bones", "Carpal bones", "Ossa carpi", LatinGender.NPl, Hand, CarpalMesh,
            "The eight carpal bones form the wrist in two rows: scaphoid, lunate, triquetrum and pisiform above, trapezium, trapezoid, capitate and hamate below.\n\nThey join the {Radius|radius} to the {Metacarpals|metacarpals} and make the wrist both flexible and strong.");
        c.Pair("Metacarpals", "Metacarpal bones", "Ossa metacarpi", LatinGender.NPl, Hand, MetacarpalMesh,
            "The five metacarpal bones form the skeleton of the palm. Each has a base at the wrist, a shaft and a head that forms a knuckle with the first {Phalanges_hand|phalanx} of its digit.\n\nThe first metacarpal, of the thumb, is the shortest and the most mobile.");
        c.Pair("Phalanges_hand", "Phalanges of the hand", "Phalanges manus", LatinGender.FPl, Hand, HandPhalangesMesh,
            "The fourteen phalanges are the bones of the fingers: three in each finger (proximal, middle and distal) and two in the thumb.\n\nThe joints between them are hinge joints that bend and straighten the fingers.");

        c.Pair("Hip_bone", "Hip bone", "Os coxae", LatinGender.N, PelvicGirdle, HipBoneMesh,
            "The hip bone is formed by three bones that fuse in the teenage years: the ilium above, the ischium behind and below, and the pubis in front. They meet in the acetabulum, the socket of the hip joint for the head of the {Femur|femur}.\n\nThe two hip bones and the {Sacrum|sacrum} form the bony pelvis.");
        c.Pair("Femur", "Femur", "Femur", LatinGender.N, Thigh, FemurMesh,
            "The femur, or thigh bone, is the longest and strongest bone of the body. Its head fits the acetabulum of the {Hip_bone|hip bone}; its neck and the greater trochanter carry the hip muscles; its two condyles form the knee with the {Tibia|tibia} and the {Patella|patella}.");
        // Centred at z 0.039 with a half-depth of 9 mm, so its back is at 0.03, just clear of the
        // front of the femur's condyles at 0.027.
        c.Pair("Patella", "Patella", "Patella", LatinGender.F, Knee,
            () => Ellipsoid(V(0.093f, 0.49f, 0.039f), V(0.021f, 0.024f, 0.009f), 16, 10),
            "The patella, or kneecap, is the largest sesamoid bone of the body. It lies in the tendon of the quadriceps in front of the knee and glides in the groove between the condyles of the {Femur|femur}.\n\nIt improves the leverage of the knee extensors; the {Patellar_ligament|patellar ligament} joins it to the {Tibia|tibia}.");
        c.Pair("Tibia", "Tibia", "Tibia", LatinGender.F, Leg, TibiaMesh,
            "The tibia, or shin bone, is the larger, weight-bearing bone of the leg. Its flat upper end carries the condyles of the {Femur|femur}; its lower end forms the medial malleolus and the roof of the ankle joint over the {Talus|talus}.\n\nIts front edge lies directly under the skin.");
        c.Pair("Fibula", "Fibula", "Fibula", LatinGender.F, Leg, FibulaMesh,
            "The fibula is the slender lateral bone of the leg. It bears little weight but gives attachment to muscles, and its lower end forms the lateral malleolus, the outer bump of the ankle, which steadies the {Talus|talus}.\n\nThe {Common_fibular_nerve|common fibular nerve} winds around its neck.");
        c.Pair("Talus", "Talus", "Talus", LatinGender.M, Foot,
            () => Ellipsoid(V(0.088f, 0.048f, 0.006f), V(0.019f, 0.013f, 0.024f), 16, 10),
            "The talus is the tarsal bone that forms the ankle joint with the {Tibia|tibia} and the {Fibula|fibula}. It passes the weight of the body to the {Calcaneus|calcaneus} and the front of the foot.\n\nNo muscle attaches to it.");
        c.Pair("Calcaneus", "Calcaneus", "Calcaneus", LatinGender.M, Foot,
            () => Ellipsoid(V(0.09f, 0.027f, -0.03f), V(0.018f, 0.022f, 0.038f), 16, 10),
            "The calcaneus, or heel bone, is the largest tarsal bone. It lies under the {Talus|talus} and forms the heel, taking the body's weight at each step.\n\nThe calcaneal tendon of the {Gastrocnemius|gastrocnemius} and {Soleus|soleus} inserts on its back.");
        c.Pair("Navicular", "Navicular bone", "Os naviculare", LatinGender.N, Foot,
            () => Ellipsoid(V(0.077f, 0.04f, 0.036f), V(0.014f, 0.01f, 0.008f), 14, 8),
            "The navicular is a boat-shaped tarsal bone on the medial side of the foot, between the head of the {Talus|talus} and the three {Cuneiforms|cuneiform bones}.\n\nIt forms part of the medial longitudinal arch of the foot, and the tibialis posterior inserts on its tuberosity.");
        c.Pair("Cuboid", "Cuboid bone", "Os cuboideum", LatinGender.N, Foot,
            () => Ellipsoid(V(0.108f, 0.026f, 0.034f), V(0.012f, 0.012f, 0.015f), 14, 8),
            "The cuboid is the lateral tarsal bone in front of the {Calcaneus|calcaneus}. The fourth and fifth {Metatarsals|metatarsal bones} join its front surface.\n\nA groove on its underside carries the tendon of the fibularis longus.");
        // Listed from the medial to the lateral bone. Their x positions, 0.064, 0.078 and 0.091,
        // match the bases of the first three rows of Toes to within 2 mm, so the metatarsals
        // continue them.
        c.Pair("Cuneiforms", "Cuneiform bones", "Ossa cuneiformia", LatinGender.NPl, Foot,
            () => Merge(Ellipsoid(V(0.064f, 0.034f, 0.052f), V(0.007f, 0.011f, 0.009f), 12, 8),
                Ellipsoid(V(0.078f, 0.038f, 0.05f), V(0.006f, 0.01f, 0.008f), 12, 8),
                Ellipsoid(V(0.091f, 0.034f, 0.049f), V(0.006f, 0.01f, 0.008f), 12, 8)),
            "The three wedge-shaped cuneiform bones (medial, intermediate and lateral) lie between the {Navicular|navicular} and the first three {Metatarsals|metatarsals}.\n\nTheir wedge shape builds the transverse arch of the foot.");
        c.Pair("Metatarsals", "Metatarsal bones", "Ossa metatarsi", LatinGender.NPl, Foot, MetatarsalMesh,
            "The five metatarsal bones form the middle of the foot. Their heads form the ball of the foot and carry much of the body's weight when standing on tiptoe.\n\nThe first metatarsal, of the big toe, is the shortest and thickest.");
        c.Pair("Phalanges_foot", "Phalanges of the foot", "Phalanges pedis", LatinGender.FPl, Foot, FootPhalangesMesh,
            "The fourteen phalanges of the foot are the bones of the toes: two in the big toe and three in each of the other toes.\n\nThey are shorter than those of the hand and help to balance and push off when walking.");
    }

    /// <summary>
    /// Chooses the article by name first, since atlas and axis have texts of their own, and then by
    /// region, with lumbar as the fallback. Thoracic texts link to the rib of the same number: T4
    /// yields {Rib_4|fourth rib}.
    /// </summary>
    private static string VertebraArticle(Body.Vertebra v)
    {
        return v.Name switch
        {
            "C1" => "The atlas is the first cervical vertebra. It has no body and no spinous process: it is a ring of bone whose upper facets carry the {Skull|skull}, allowing the nodding movement of the head.\n\nIt turns around the dens of the {Vertebra_C2|axis}.",
            "C2" => "The axis is the second cervical vertebra. Its tooth-like dens rises into the ring of the {Vertebra_C1|atlas} and forms the pivot about which the head turns from side to side.",
            _ => v.Region switch
            {
                "Cervical" => $"Cervical vertebra {v.Name} is one of the seven vertebrae of the neck. Cervical vertebrae have small bodies, a large triangular vertebral foramen and a foramen in each transverse process for the vertebral artery.\n\nThe {{Spinal_cord|spinal cord}} runs through its vertebral foramen.",
                "Thoracic" => $"Thoracic vertebra {v.Name} is one of the twelve vertebrae of the chest. Thoracic vertebrae have heart-shaped bodies and long, downward-pointing spinous processes, and carry facets for the heads and tubercles of the ribs.\n\nThe {{Rib_{v.Number}|{Ordinals[v.Number - 1].ToLowerInvariant()} rib}} articulates with it.",
                _ => $"Lumbar vertebra {v.Name} is one of the five vertebrae of the lower back. Lumbar vertebrae have the largest bodies of the column, because they carry the weight of the whole upper body, and short, broad spinous processes.\n\nThe {{Psoas_major|psoas major}} arises from their sides.",
            },
        };
    }

    // --- geometry ---------------------------------------------------------------------------

    private static MeshBuilder SkullMesh() => Merge(
        Ellipsoid(V(0, 1.657f, -0.012f), V(0.074f, 0.09f, 0.097f), 36, 24, Orbits),
        Ellipsoid(V(0, 1.6f, 0.038f), V(0.058f, 0.062f, 0.05f), 36, 24, Orbits),
        Ellipsoid(V(0, 1.555f, 0.062f), V(0.03f, 0.022f, 0.022f), 14, 8),
        Ellipsoid(V(0.05f, 1.594f, 0.052f), V(0.015f, 0.012f, 0.013f), 12, 8),
        Ellipsoid(V(-0.05f, 1.594f, 0.052f), V(0.015f, 0.012f, 0.013f), 12, 8),
        Capsule(V(0.048f, 1.6f, 0.058f), V(0.066f, 1.598f, 0.0f), 0.0065f, 10),
        Capsule(V(-0.048f, 1.6f, 0.058f), V(-0.066f, 1.598f, 0.0f), 0.0065f, 10),
        Ellipsoid(V(0.056f, 1.595f, -0.03f), V(0.012f, 0.018f, 0.014f), 12, 8),
        Ellipsoid(V(-0.056f, 1.595f, -0.03f), V(0.012f, 0.018f, 0.014f), 12, 8));

    // The two eye sockets and the nasal opening pressed into the front of the cranium and the face.
    private static Vector3 Orbits(Vector3 p)
    {
        // Leaves the sides and back of the skull untouched, so only the front is dented.
        if (p.Z < 0.03f) return p;
        // A bell-shaped weight: 1 at the centre of the opening, about 0.37 at a distance of one
        // radius along either axis, and close to 0 beyond two.
        float Dip(float x, float y, float rx, float ry) =>
            MathF.Exp(-((p.X - x) * (p.X - x) / (rx * rx) + (p.Y - y) * (p.Y - y) / (ry * ry)));
        // Sums the three openings. At the centre of an eye socket the other terms practically
        // vanish, leaving a depth of 18 mm; the nasal opening is 12 mm deep.
        float depth = 0.018f * (Dip(0.031f, 1.618f, 0.017f, 0.015f) + Dip(-0.031f, 1.618f, 0.017f, 0.015f))
                      + 0.012f * Dip(0f, 1.578f, 0.009f, 0.014f);
        // Pushes the point backwards only. The last factor fades the dent in between z 0.03 and
        // 0.06: at 0.045 a socket gets half its depth, 9 mm. Without it the surface would break at
        // the cut-off of the early return.
        return new Vector3(p.X, p.Y, p.Z - depth * MathF.Min(1f, (p.Z - 0.03f) / 0.03f));
    }

    /// <summary>
    /// One tube shaped like a horseshoe, from the left jaw joint round the chin at z 0.083 to the
    /// right one. The points mirror each other in x, so an edit on one side needs its twin.
    /// Flattening with the hint upwards makes the bone taller than thick, about 14 mm against 6 mm
    /// from the centre line.
    /// </summary>
    private static MeshBuilder MandibleMesh() => Tube(new[]
        {
            V(0.055f, 1.585f, -0.008f), V(0.053f, 1.53f, 0.0f), V(0.04f, 1.508f, 0.055f), V(0, 1.502f, 0.083f),
            V(-0.04f, 1.508f, 0.055f), V(-0.053f, 1.53f, 0.0f), V(-0.055f, 1.585f, -0.008f),
        }, Constant(0.0095f), hint: Vector3.UnitY, flatten: Flat(1.5f, 0.6f), sides: 10);

    /// <summary>
    /// All vertebrae share this construction: an ellipsoid for the body, two bars running back, a
    /// crossbar closing the ring, a spinous process and two transverse processes. Size follows the
    /// vertebra's radius and height; the region changes only how far the processes reach.
    /// </summary>
    private static MeshBuilder VertebraMesh(Body.Vertebra v)
    {
        float rb = v.Radius, y = v.Y, z = v.Z;
        // Backward length of the spinous process, equal for chest and lower back. What sets those
        // two apart is the drop on the next line: 20 mm for thoracic vertebrae, which makes the
        // spine point steeply down, against 4 mm for lumbar ones.
        float spLen = v.Region switch { "Cervical" => 0.016f, "Thoracic" => 0.026f, _ => 0.026f };
        float spDrop = v.Region switch { "Cervical" => 0.006f, "Thoracic" => 0.02f, _ => 0.004f };
        // Sideways reach of each transverse process beyond the ring, added to 0.55 of the body
        // radius.
        float tp = v.Region switch { "Cervical" => 0.011f, "Thoracic" => 0.02f, _ => 0.024f };
        // Depth of the crossbar behind the centre of the body. The body's back face is at 0.8
        // radius, so an opening of nearly one radius remains between them for the vertebral canal.
        float arch = z - rb * 1.75f;
        // The side bars start 0.6 radius behind the centre, still inside the body ellipsoid, so
        // they are joined to it without a gap at any size.
        var m = Merge(
            Ellipsoid(V(0, y, z), V(rb, v.Height * 0.5f, rb * 0.8f), 16, 8),
            Capsule(V(rb * 0.55f, y, z - rb * 0.6f), V(rb * 0.55f, y, arch), 0.0035f, 8),
            Capsule(V(-rb * 0.55f, y, z - rb * 0.6f), V(-rb * 0.55f, y, arch), 0.0035f, 8),
            Capsule(V(rb * 0.55f, y, arch), V(-rb * 0.55f, y, arch), 0.0035f, 8),
            Capsule(V(0, y, arch), V(0, y - spDrop, arch - spLen), 0.0038f, 8),
            Capsule(V(rb * 0.55f, y, arch + 0.003f), V(rb * 0.55f + tp, y + 0.002f, arch - 0.004f), 0.0032f, 8),
            Capsule(V(-rb * 0.55f, y, arch + 0.003f), V(-rb * 0.55f - tp, y + 0.002f, arch - 0.004f), 0.0032f, 8));
        return m;
    }

    /// <summary>
    /// One horizontal half-ellipse per rib, found by rib number minus one: half-width w, half-depth
    /// d and the z of its centre. The cage is widest at ribs 8 and 9, with 0.14, and narrows above
    /// and below.
    /// </summary>
    private static readonly (float w, float d, float zc)[] RibHoops =
    {
        (0.055f, 0.05f, 0.01f), (0.08f, 0.065f, 0.005f), (0.1f, 0.075f, 0f), (0.115f, 0.082f, -0.003f),
        (0.125f, 0.086f, -0.005f), (0.132f, 0.088f, -0.006f), (0.137f, 0.088f, -0.006f), (0.14f, 0.086f, -0.006f),
        (0.14f, 0.083f, -0.005f), (0.136f, 0.078f, -0.004f), (0.128f, 0.072f, -0.003f), (0.118f, 0.065f, -0.002f),
    };

    /// <summary>
    /// Heights at which the seven true ribs end at the front, again by rib number minus one. They
    /// have to stay within the sternum's extent, from 1.2 to 1.425.
    /// </summary>
    private static readonly float[] SternalHeights = { 1.405f, 1.385f, 1.355f, 1.325f, 1.29f, 1.26f, 1.235f };

    /// <summary>Point on a rib (left side) as a fraction u of its length; shared with the intercostal anatomy.</summary>
    public static Vector3 RibPoint(int k, float u)
    {
        // Valid for k from 1 to 12; any other number fails here with an index error. The fraction
        // u is not clamped: 0 is the end beside the spine and 1 the front end.
        var (w, d, zc) = RibHoops[k - 1];
        var vert = Body.Find("T" + k);
        // The back end takes its height from the thoracic vertebra of the same number, so moving a
        // vertebra in Body moves its rib too.
        float yPost = vert.Y;
        // Angles are measured from straight back, with 0 behind and pi in front. Starting at 0.5
        // keeps the rib clear of the midline: for rib 1, x is 0.055 × sin 0.5, about 26 mm.
        float phi0 = 0.5f;
        float phiEnd, yEnd;
        // For true ribs the end angle is solved so that w × sin(phiEnd) equals 0.018, which puts
        // the front ends of all seven at the same distance from the midline whatever their width.
        // The false ribs stop earlier at tabled angles and heights, and ribs 11 and 12 end towards
        // the side, 8.5 and 6 cm below their vertebra.
        if (k <= 7) { phiEnd = MathF.PI - MathF.Asin(0.018f / w); yEnd = SternalHeights[k - 1]; }
        else if (k <= 10) { phiEnd = new[] { 2.75f, 2.6f, 2.45f }[k - 8]; yEnd = new[] { 1.195f, 1.15f, 1.11f }[k - 8]; }
        else { phiEnd = k == 11 ? 2.0f : 1.6f; yEnd = yPost - (k == 11 ? 0.085f : 0.06f); }
        // How far the middle hangs below a straight line between the ends, from 26 mm for rib 1 to
        // 80 mm for rib 10.
        float sag = 0.02f + 0.006f * k;
        float phi = phi0 + (phiEnd - phi0) * u;
        // Height goes evenly from back to front and is then lowered by a sine that is zero at both
        // ends, so the sag does not shift the attachments. The two floating ribs get half of it:
        // for rib 12 that is 46 mm at the middle.
        float y = yPost + (yEnd - yPost) * u - sag * MathF.Sin(MathF.PI * u) * (k <= 10 ? 1f : 0.5f);
        // Because phi starts behind, the cosine is subtracted: small angles give a z behind the
        // centre and angles near pi a z in front of it.
        return new Vector3(w * MathF.Sin(phi), y, zc - d * MathF.Cos(phi));
    }

    private static MeshBuilder RibMesh(int k)
    {
        var vert = Body.Find("T" + k);
        // An extra first point right beside the vertebral body, so that the rib's head reaches the
        // spine; RibPoint alone would begin farther out.
        var pts = new List<Vector3> { new(vert.Radius * 0.9f, vert.Y + 0.003f, vert.Z - vert.Radius * 0.4f) };
        // Ten samples from u = 0 to u = 1, both ends included. The divisor must be a float, as
        // integer division would give 0 for every i below 9.
        for (int i = 0; i <= 9; i++) pts.Add(RibPoint(k, i / 9f));
        // The first rib is the stoutest and the two floating ribs the thinnest.
        float r = k == 1 ? 0.005f : k >= 11 ? 0.0038f : 0.0045f;
        // The upward hint with factors 1.55 and 0.7 turns the round section into a flat band
        // standing on edge: about 7 mm by 3 mm from the centre line for a middle rib.
        return Tube(pts, Constant(r), hint: Vector3.UnitY, flatten: Flat(1.55f, 0.7f), sides: 8, spanSegments: 4);
    }

    /// <summary>
    /// A thin blade turned to follow the back of the rib cage, the spine as a bar, the acromion
    /// starting at that bar's end point (0.15, 1.43, -0.074), the socket and a short process
    /// pointing forward. The socket sits against the humerus's head, centred at (0.166, 1.4,
    /// -0.03).
    /// </summary>
    private static MeshBuilder ScapulaMesh() => Merge(
        EllipsoidAlong(V(0.1f, 1.338f, -0.1f), V(0.28f, 1f, 0.05f), 0.075f, 0.05f, 0.0065f, widthHint: V(0.92f, 0, 0.38f)),
        Capsule(V(0.055f, 1.385f, -0.114f), V(0.15f, 1.43f, -0.074f), 0.005f, 8),
        Capsule(V(0.15f, 1.43f, -0.074f), V(0.171f, 1.452f, -0.03f), 0.0075f, 8),
        Ellipsoid(V(0.153f, 1.4f, -0.038f), V(0.008f, 0.018f, 0.013f), 12, 8),
        Capsule(V(0.138f, 1.41f, -0.032f), V(0.15f, 1.418f, 0.006f), 0.005f, 8));

    /// <summary>
    /// The shaft's first point lies inside the head sphere and its last near the centre of the wide
    /// lower end, so the overlapping parts read as one bone. The lower end determines where ulna
    /// and radius must begin.
    /// </summary>
    private static MeshBuilder HumerusMesh() => Merge(
        Sphere(V(0.166f, 1.4f, -0.03f), 0.023f),
        Sphere(V(0.187f, 1.404f, -0.018f), 0.012f, 12, 8),
        Tube(new[] { V(0.174f, 1.39f, -0.028f), V(0.19f, 1.25f, -0.025f), V(0.212f, 1.115f, -0.022f) }, Taper(0.012f, 0.0105f)),
        Ellipsoid(V(0.214f, 1.103f, -0.02f), V(0.028f, 0.012f, 0.014f), 16, 8));

    /// <summary>
    /// Thick at the elbow and thin at the wrist, from 9.5 to 5 mm, the reverse of the radius. The
    /// first ellipsoid is set farther back than the shaft to form the point of the elbow.
    /// </summary>
    private static MeshBuilder UlnaMesh() => Merge(
        Ellipsoid(V(0.207f, 1.108f, -0.04f), V(0.01f, 0.016f, 0.01f), 12, 8),
        Tube(new[] { V(0.207f, 1.1f, -0.03f), V(0.225f, 0.98f, -0.012f), V(0.245f, 0.852f, -0.006f) }, Taper(0.0095f, 0.005f), sides: 10),
        Sphere(V(0.245f, 0.85f, -0.006f), 0.0068f, 10, 6));

    /// <summary>
    /// Lies at larger x than the ulna, which is the thumb side, and widens from 6.2 to 11 mm
    /// towards the wrist.
    /// </summary>
    private static MeshBuilder RadiusMesh() => Merge(
        Ellipsoid(V(0.233f, 1.09f, -0.012f), V(0.0105f, 0.006f, 0.0105f), 12, 6),
        Tube(new[] { V(0.233f, 1.085f, -0.012f), V(0.245f, 0.98f, 0.004f), V(0.27f, 0.862f, 0.008f) }, Taper(0.0062f, 0.011f), sides: 10),
        Ellipsoid(V(0.27f, 0.853f, 0.005f), V(0.016f, 0.008f, 0.011f), 12, 6));

    private static MeshBuilder CarpalMesh()
    {
        var m = new MeshBuilder();
        // Each pass adds one bone to the upper row and one to the lower, from the little-finger
        // side towards the thumb. The upper spacing of 13.5 mm is just under two half-widths (13.6
        // mm), so those neighbours touch; the lower row leaves a hairline gap.
        for (int i = 0; i < 4; i++)
        {
            m.Append(Ellipsoid(V(0.241f + i * 0.0135f, 0.835f, 0.004f), V(0.0068f, 0.0062f, 0.0075f), 10, 6));
            m.Append(Ellipsoid(V(0.238f + i * 0.014f, 0.818f, 0.006f), V(0.0068f, 0.0072f, 0.0075f), 10, 6));
        }
        return m;
    }

    // Digits 2..5 of the left hand: x of the metacarpal base and head (index finger lateral, at larger x).
    private static readonly (float xBase, float xHead, float scale)[] Digits =
        { (0.277f, 0.281f, 1.0f), (0.263f, 0.265f, 1.06f), (0.249f, 0.249f, 0.98f), (0.236f, 0.233f, 0.82f) };

    private static MeshBuilder MetacarpalMesh()
    {
        var m = new MeshBuilder();
        // The length is 58 mm times the finger's scale, so the head of the index metacarpal is at
        // 0.805 - 0.058 = 0.747. HandPhalangesMesh repeats this formula and has to change with it.
        foreach (var (xb, xh, s) in Digits)
            m.Append(Capsule(V(xb, 0.805f, 0.007f), V(xh, 0.805f - 0.058f * s, 0.01f), 0.0042f, 8));
        // The thumb is not in Digits, since its base sits higher and it slants outwards and
        // forwards; it is also shorter, about 44 mm, and thicker.
        m.Append(Capsule(V(0.286f, 0.815f, 0.01f), V(0.304f, 0.776f, 0.021f), 0.0048f, 8));
        return m;
    }

    /// <summary>
    /// Builds fourteen segments: three for each of the four rows of Digits and two for the thumb.
    /// </summary>
    private static MeshBuilder HandPhalangesMesh()
    {
        var m = new MeshBuilder();
        foreach (var (_, xh, s) in Digits)
        {
            // Starts 4 mm below the head of the finger's metacarpal, at 0.743 for the index
            // finger.
            float y = 0.805f - 0.058f * s - 0.004f;
            float x = xh;
            float z = 0.011f;
            // Length and radius from the knuckle outwards. Lengths are scaled per finger but radii
            // are not.
            foreach (var (len, r) in new[] { (0.040f, 0.0038f), (0.025f, 0.0034f), (0.018f, 0.003f) })
            {
                float l = len * s;
                // The value 0.257 is midway between the index and little-finger heads, so fingers
                // spread away from it by 4 percent of their distance per segment: nearly 1 mm
                // outwards for each of those two, in opposite directions.
                m.Append(Capsule(V(x, y, z), V(x + (xh - 0.257f) * 0.04f, y - l, z + 0.002f), r, 8));
                // Advances the running position by the same steps used for the segment just drawn,
                // plus a 4 mm joint gap in y. The index finger ends at about 0.652 and the longer
                // middle finger at about 0.644.
                x += (xh - 0.257f) * 0.04f;
                y -= l + 0.004f;
                z += 0.002f;
            }
        }
        // The thumb continues the line of its metacarpal, whose head is at (0.304, 0.776, 0.021),
        // with fixed coordinates; it does not react to changes in Digits.
        m.Append(Capsule(V(0.306f, 0.771f, 0.023f), V(0.314f, 0.745f, 0.029f), 0.0042f, 8));
        m.Append(Capsule(V(0.316f, 0.741f, 0.03f), V(0.32f, 0.722f, 0.033f), 0.0036f, 8));
        return m;
    }

    /// <summary>
    /// The socket sphere has the same centre as the femur's head, (0.082, 0.905, 0), with a radius
    /// of 28 mm against 22 mm, so the joint stays aligned only if both are moved. The last two
    /// tubes share the point (0.05, 0.815, -0.02) and, with the first, enclose the opening at the
    /// front of the pelvis.
    /// </summary>
    private static MeshBuilder HipBoneMesh() => Merge(
        EllipsoidAlong(V(0.088f, 0.978f, -0.005f), V(0.12f, 1f, 0.02f), 0.05f, 0.07f, 0.011f, widthHint: V(0.61f, 0, 0.79f)),
        Sphere(V(0.082f, 0.905f, 0.0f), 0.028f),
        Tube(new[] { V(0.075f, 0.897f, 0.02f), V(0.045f, 0.89f, 0.05f), V(0.012f, 0.876f, 0.058f) }, Constant(0.008f), sides: 10),
        Tube(new[] { V(0.08f, 0.886f, -0.015f), V(0.07f, 0.84f, -0.03f), V(0.05f, 0.815f, -0.02f) }, Constant(0.01f), sides: 10),
        Tube(new[] { V(0.05f, 0.815f, -0.02f), V(0.03f, 0.835f, 0.03f), V(0.012f, 0.862f, 0.055f) }, Constant(0.006f), sides: 10),
        Capsule(V(0.06f, 0.99f, -0.052f), V(0.038f, 0.95f, -0.058f), 0.012f, 10));

    /// <summary>
    /// Head, neck, trochanter, shaft and condyles overlap from top to bottom. The shaft leans
    /// inwards, from x 0.125 to 0.095, to bring the knee under the hip. The condyles reach down to
    /// 0.468, slightly below the top of the tibia at 0.471, so the knee shows no gap.
    /// </summary>
    private static MeshBuilder FemurMesh() => Merge(
        Sphere(V(0.082f, 0.905f, 0.0f), 0.022f),
        Capsule(V(0.086f, 0.9f, 0.0f), V(0.12f, 0.876f, -0.005f), 0.014f, 10),
        Ellipsoid(V(0.133f, 0.88f, -0.01f), V(0.016f, 0.024f, 0.018f), 12, 8),
        Tube(new[] { V(0.125f, 0.872f, -0.005f), V(0.112f, 0.7f, 0.008f), V(0.095f, 0.52f, 0.0f) }, Taper(0.0145f, 0.013f)),
        Ellipsoid(V(0.092f, 0.49f, -0.003f), V(0.04f, 0.022f, 0.03f), 18, 10));

    /// <summary>
    /// Besides the plateau and shaft there is a small bump in front below the knee, and at the
    /// ankle a knob at x 0.066, the side nearer the midline.
    /// </summary>
    private static MeshBuilder TibiaMesh() => Merge(
        Ellipsoid(V(0.092f, 0.457f, -0.002f), V(0.036f, 0.014f, 0.028f), 18, 8),
        Tube(new[] { V(0.092f, 0.45f, 0.002f), V(0.09f, 0.27f, 0.006f), V(0.085f, 0.09f, 0.0f) }, Taper(0.016f, 0.011f)),
        Ellipsoid(V(0.093f, 0.42f, 0.02f), V(0.009f, 0.012f, 0.008f), 10, 6),
        Ellipsoid(V(0.083f, 0.08f, 0.0f), V(0.02f, 0.014f, 0.018f), 12, 8),
        Ellipsoid(V(0.066f, 0.07f, 0.002f), V(0.008f, 0.014f, 0.01f), 10, 6));

    /// <summary>
    /// Runs along the outer side of the tibia at nearly constant thickness. Its lower tip, at 0.066
    /// - 0.016 = 0.05, reaches 6 mm farther down than the tibia's inner knob.
    /// </summary>
    private static MeshBuilder FibulaMesh() => Merge(
        Sphere(V(0.125f, 0.435f, -0.017f), 0.009f, 10, 6),
        Tube(new[] { V(0.125f, 0.43f, -0.017f), V(0.12f, 0.25f, -0.014f), V(0.115f, 0.08f, -0.012f) }, Constant(0.006f), sides: 8),
        Ellipsoid(V(0.115f, 0.066f, -0.012f), V(0.008f, 0.016f, 0.01f), 10, 6));

    /// <summary>
    /// Row 0 is the big toe and x grows towards the little toe, the opposite direction to Digits,
    /// whose first row has the largest x. Both foot methods read this table, so metatarsals and
    /// toes move together.
    /// </summary>
    private static readonly (float xBase, float xHead, float zHead)[] Toes =
        { (0.066f, 0.062f, 0.14f), (0.079f, 0.08f, 0.145f), (0.091f, 0.095f, 0.14f), (0.102f, 0.108f, 0.134f), (0.113f, 0.12f, 0.125f) };

    private static MeshBuilder MetatarsalMesh()
    {
        var m = new MeshBuilder();
        for (int i = 0; i < Toes.Length; i++)
        {
            var (xb, xh, zh) = Toes[i];
            // Each bone slopes from height 0.034 at the base to 0.013 at the ball of the foot, and
            // the big toe's is thicker.
            m.Append(Capsule(V(xb, 0.034f, 0.062f), V(xh, 0.013f, zh), i == 0 ? 0.0075f : 0.0052f, 8));
        }
        return m;
    }

    private static MeshBuilder FootPhalangesMesh()
    {
        var m = new MeshBuilder();
        for (int i = 0; i < Toes.Length; i++)
        {
            var (_, x, z) = Toes[i];
            // Leaves 6 mm between the metatarsal head and the first toe bone. The change is to the
            // local copy, so the table keeps its values for MetatarsalMesh.
            z += 0.006f;
            // Toes are short: the big toe about 4 cm past the ball of the foot, the little toe less.
            var segments = i == 0 ? new[] { (0.022f, 0.007f), (0.016f, 0.0062f) }
                : new[] { (0.015f - i * 0.0012f, 0.0048f), (0.008f, 0.0042f), (0.006f, 0.004f) };
            // The big toe has two segments and the others three, fourteen in all. The first
            // segment shortens with i: for the little toe it is 15 - 4 × 1.2 = 10.2 mm.
            foreach (var (len, r) in segments)
            {
                // Toes run forward along z with a slight dip, each segment starting again at
                // height 0.011.
                m.Append(Capsule(V(x, 0.011f, z), V(x, 0.009f, z + len), r, 8));
                // The 3 mm gap follows each segment. The big toe thus ends at 0.146 + 0.022 +
                // 0.003 + 0.016 = 0.187 and the little toe at about 0.161.
                z += len + 0.003f;
            }
        }
        return m;
    }
}
