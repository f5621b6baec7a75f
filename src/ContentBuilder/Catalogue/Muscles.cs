/*
 * Registers the muscles of the anatomy catalogue: for each one a key, English and Latin names, a
 * grouping path, a descriptive text and a delegate that builds its mesh. Add wraps the caller's
 * list in a CatalogueBuilder and makes one call per muscle, so the entries reach the caller
 * through that list and not through a return value. Simple muscles are tubes or ellipsoids with
 * literal coordinates, while flat ones on the torso go through TrunkSheet, which lays a patch over
 * the surface given by Body. The gluteus maximus and trapezius have mesh methods of their own. The
 * only state held here is the set of grouping arrays, which the calls share.
 */
using System.Numerics;
using Strovane.ContentBuilder.Geometry;
using static Strovane.ContentBuilder.Geometry.Shapes;

namespace Strovane.ContentBuilder.Catalogue;

/// <summary>
/// The shapes share one body frame: X grows away from the midline, Y is height and Z grows towards
/// the front. Shapes passed to Pair are modelled on the positive X side only, whereas the one
/// passed to Single is centred on X = 0. Neighbouring muscles are fitted to each other by their
/// literal numbers, so moving one usually means checking those beside it.
/// </summary>
internal static class Muscles
{
    /// <summary>
    /// These arrays are grouping paths, ordered from the broad region to the narrow group. Several
    /// entries are handed the same array object, and readonly protects only the reference, so the
    /// elements must be treated as constants. Region names are repeated as plain strings, so a
    /// change to "Upper limb", for example, has to be made in every path that uses it or the
    /// strings stop matching.
    /// </summary>
    private static readonly string[] Head = { "Head and neck", "Muscles of mastication" };
    private static readonly string[] Neck = { "Head and neck", "Neck" };
    private static readonly string[] Back = { "Back", "Back muscles" };
    private static readonly string[] Chest = { "Thorax", "Chest wall" };
    private static readonly string[] Abdomen = { "Abdomen", "Abdominal wall" };
    private static readonly string[] Shoulder = { "Upper limb", "Shoulder" };
    private static readonly string[] Arm = { "Upper limb", "Arm" };
    private static readonly string[] Forearm = { "Upper limb", "Forearm" };
    private static readonly string[] Gluteal = { "Lower limb", "Gluteal region" };
    /// <summary>
    /// The last level is not unique by itself: "Anterior compartment" and "Posterior compartment"
    /// occur under both Thigh and Leg, so the whole path is needed to tell the groups apart.
    /// </summary>
    private static readonly string[] ThighFront = { "Lower limb", "Thigh", "Anterior compartment" };
    private static readonly string[] ThighMedial = { "Lower limb", "Thigh", "Medial compartment" };
    private static readonly string[] ThighBack = { "Lower limb", "Thigh", "Posterior compartment" };
    private static readonly string[] LegBack = { "Lower limb", "Leg", "Posterior compartment" };
    private static readonly string[] LegFront = { "Lower limb", "Leg", "Anterior compartment" };
    private static readonly string[] PosteriorAbdomen = { "Abdomen", "Posterior abdominal wall" };

    /// <summary>
    /// Geometry is passed as delegates, so this method computes no vertices itself; a mesh is built
    /// when a delegate is invoked. In the texts, {Key|label} names another entry by its key, as
    /// {Soleus|soleus} in the gastrocnemius text does, and shows the label. Renaming a key here
    /// therefore means updating each text that refers to it.
    /// </summary>
    public static void Add(List<AnatomyEntry> list)
    {
        // The builder holds the target list, the category and the scene kind, so the calls below
        // pass only what differs between muscles.
        var c = new CatalogueBuilder(list, Categories.Muscles, SceneKind.Muscles);
        // Short alias for the gender that goes with the Latin names starting with "Musculus"; the
        // diaphragm, whose Latin name is neuter, passes LatinGender.N instead.
        const LatinGender M = LatinGender.M;

        // The second vector gives the long axis and widthHint the way the broad side faces.
        // Neither sets a size: the axis has a length of about 1.06 and the hint is not at right
        // angles to it. The extents are the three numbers between them, and the small last one,
        // 0.007, makes the muscle a thin plate.
        c.Pair("Temporalis", "Temporalis", "Musculus temporalis", M, Head,
            () => EllipsoidAlong(V(0.071f, 1.645f, 0.0f), V(0, 1, -0.35f), 0.036f, 0.04f, 0.007f, widthHint: Vector3.UnitZ),
            "The temporalis is a fan-shaped muscle filling the temporal fossa on the side of the {Skull|skull}. Its fibres converge on the coronoid process of the {Mandible|mandible}.\n\nIt closes the jaw, and its back fibres pull the jaw backwards.", depth: 0);
        // A flattened tube has a wide and a narrow side, so it needs a hint to fix how it is
        // turned about its path. For that reason each tube here that passes flatten passes a hint
        // as well, while the round ones leave out both.
        c.Pair("Masseter", "Masseter", "Musculus masseter", M, Head,
            () => Tube(new[] { V(0.058f, 1.594f, 0.03f), V(0.058f, 1.56f, 0.022f), V(0.054f, 1.522f, 0.012f) }, Belly(0.009f, 0.014f),
                hint: Vector3.UnitZ, flatten: Flat(1.2f, 0.5f)),
            "The masseter is the powerful chewing muscle at the angle of the jaw. It runs from the zygomatic arch to the outer surface of the ramus of the {Mandible|mandible}.\n\nIt raises the mandible and clenches the teeth; it can be felt hardening when the teeth are pressed together.");
        // The path comes forward as it descends, with Z going from -0.022 behind the ear to 0.072
        // at the breastbone, while X shrinks from 0.058 to 0.024. This gives the diagonal course
        // across the neck.
        c.Pair("Sternocleidomastoid", "Sternocleidomastoid", "Musculus sternocleidomastoideus", M, Neck,
            () => Tube(new[] { V(0.058f, 1.598f, -0.022f), V(0.046f, 1.52f, 0.025f), V(0.024f, 1.44f, 0.072f) }, Belly(0.006f, 0.011f),
                hint: Vector3.UnitX, flatten: Flat(1.2f, 0.7f)),
            "The sternocleidomastoid crosses the side of the neck from the {Sternum|sternum} and the {Clavicle|clavicle} up to the mastoid process behind the ear (its {Att_Insertion|insertion}).\n\nActing alone it tilts the head to its own side and turns the face to the opposite side; both together bend the neck forward.");
        // The mesh method is passed as a method group, which is the same kind of deferred call as
        // the lambdas around it.
        c.Pair("Trapezius", "Trapezius", "Musculus trapezius", M, Back, TrapeziusMesh,
            "The trapezius is the large flat diamond-shaped muscle of the upper back and neck, spreading from the skull and the spinous processes of the cervical and {Vertebra_T1|thoracic vertebrae} to the {Clavicle|clavicle} and the spine of the {Scapula|scapula}.\n\nIts upper fibres raise the shoulders, its middle fibres draw the scapulae together and its lower fibres lower them. It is supplied by the accessory nerve.");
        c.Pair("Deltoid", "Deltoid", "Musculus deltoideus", M, Shoulder,
            () => Tube(new[] { V(0.158f, 1.462f, 0.002f), V(0.196f, 1.41f, -0.022f), V(0.204f, 1.3f, -0.02f) }, Belly(0.014f, 0.03f, 0.35f),
                hint: Vector3.UnitZ, flatten: Flat(1.2f, 0.85f), sides: 14),
            "The deltoid is the thick triangular muscle that gives the shoulder its rounded shape. It arises from the {Clavicle|clavicle}, the acromion and the spine of the {Scapula|scapula} ({Att_Origin|origin}) and converges on the deltoid tuberosity of the {Humerus|humerus} ({Att_Insertion|insertion}).\n\nIt is the main abductor of the arm; its front fibres also flex and its back fibres extend the shoulder. The axillary nerve supplies it.");
        // The fan and its tendon are two meshes that must overlap to look joined. The sheet's
        // outer edge at height 1.365 (v about 0.62) lies near angle 1.24, and the tube starts at
        // angle 0.95, well inside it. Its start is raised 0.008 off the trunk against the sheet's
        // 0.006. It is computed from Body, so it follows the trunk surface, but the two points
        // towards the arm are fixed.
        c.Pair("Pectoralis_major", "Pectoralis major", "Musculus pectoralis major", M, Chest,
            () => Merge(
                TrunkSheet(1.25f, 1.435f, _ => 0.1f, v => 0.85f + 0.5f * MathF.Sqrt(v), Cushion(0.02f, 0.6f), lift: 0.006f, round: 0.5f),
                Tube(new[] { Body.Trunk(1.365f, 0.95f) + Body.TrunkOutward(1.365f, 0.95f) * 0.008f, V(0.165f, 1.37f, 0.018f), V(0.188f, 1.36f, 0.0f) }, Taper(0.016f, 0.008f),
                    hint: Vector3.UnitY, flatten: Flat(1f, 0.45f))),
            "The pectoralis major is the large fan-shaped muscle of the chest. It arises from the {Clavicle|clavicle}, the {Sternum|sternum} and the upper costal cartilages and inserts on the lateral lip of the intertubercular groove of the {Humerus|humerus}.\n\nIt adducts the arm and rotates it inwards; its clavicular part also flexes the shoulder.");
        // Angles near pi are the back midline and pi/2 is the side, so here from is larger than to
        // and the sheet runs outwards from the spine. With rising v the inner edge leaves the
        // midline (pi - 0.04 to pi - 0.49) while the outer limit swings round to the side (pi -
        // 0.7 to pi - 1.7). The tube then carries the muscle forwards and up to the upper arm,
        // ending at Z = -0.02.
        c.Pair("Latissimus_dorsi", "Latissimus dorsi", "Musculus latissimus dorsi", M, Back,
            () => Merge(
                TrunkSheet(1.0f, 1.3f, v => MathF.PI - 0.04f - 0.45f * v * v, v => MathF.PI - 0.7f - 1.0f * MathF.Sqrt(v), Cushion(0.01f, 0.6f), lift: 0.004f, round: 0.45f),
                Tube(new[] { V(0.125f, 1.27f, -0.07f), V(0.15f, 1.33f, -0.045f), V(0.178f, 1.36f, -0.02f) }, Taper(0.02f, 0.007f),
                    hint: V(0.5f, 0, 1f), flatten: Flat(1f, 0.45f))),
            "The latissimus dorsi is the broadest muscle of the back. It arises from the lower thoracic and lumbar spinous processes, the thoracolumbar fascia and the iliac crest, and twists into a flat tendon on the floor of the intertubercular groove of the {Humerus|humerus}.\n\nIt extends, adducts and rotates the arm inwards, as in climbing or swimming.");
        // Both edges shift towards the back with height. With the default round of 0.6 the sheet
        // covers 0.975 to 1.525 at mid-height, but at the bottom only the middle 40 percent of
        // 0.85 to 1.45, which is 1.03 to 1.27.
        c.Pair("Serratus_anterior", "Serratus anterior", "Musculus serratus anterior", M, Chest,
            () => TrunkSheet(1.19f, 1.35f, Lerp(0.85f, 1.1f), Lerp(1.45f, 1.6f), Cushion(0.007f, 0.6f)),
            "The serratus anterior lies on the side of the chest. Its saw-toothed slips arise from the upper eight or nine {Rib_5|ribs} and pass behind the {Scapula|scapula} to its medial border.\n\nIt holds the scapula against the chest wall and rotates it so the arm can be raised above the head.");
        // Above v = 0.45 the thickness is scaled by three half sine waves, which form the
        // segments. The factor drops to 0.72 at v = 0.45, 0.633, 0.817 and 1, or heights of about
        // 1.05, 1.12, 1.19 and 1.27, and returns to 1 midway between them. The square root keeps
        // the bulges broad and the grooves narrow. The higher along count of 24 gives these
        // grooves more sample rows than the default 14.
        c.Pair("Rectus_abdominis", "Rectus abdominis", "Musculus rectus abdominis", M, Abdomen,
            () => TrunkSheet(0.88f, 1.265f, _ => 0.025f, Lerp(0.32f, 0.46f),
                (u, v) => Cushion(0.012f, 0.5f)(u, v) * (v < 0.45f ? 1f : 0.72f + 0.28f * MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * (v - 0.45f) / 0.55f * 3f)), 0.5f)),
                lift: 0.002f, round: 0.25f, along: 24),
            "The rectus abdominis is the long strap muscle on either side of the midline of the abdomen, running from the pubic crest to the {Sternum|xiphoid process} and the fifth to seventh costal cartilages. Tendinous intersections divide it into the familiar segments.\n\nIt bends the trunk forward and supports the abdominal wall.");
        // The inner edge slips under the rectus abdominis: at mid-height it starts at angle 0.36,
        // while the rectus reaches out to about 0.40. This sheet keeps the default lift of 0 and
        // the rectus has 0.002, which puts the rectus in front along that strip.
        c.Pair("External_oblique", "External oblique", "Musculus obliquus externus abdominis", M, Abdomen,
            () => TrunkSheet(0.915f, 1.27f, v => 0.3f + 0.12f * v, v => 1.75f - 0.3f * v, Cushion(0.009f, 0.6f), round: 0.35f),
            "The external oblique is the largest and most superficial of the flat muscles of the side of the abdomen. Its fibres run downwards and forwards from the lower eight ribs to the iliac crest and an aponeurosis that ends in the linea alba; its lower edge forms the {Inguinal_ligament|inguinal ligament}.\n\nIt bends and twists the trunk and compresses the abdomen.");
        // The warp receives finished positions, so it repeats the ellipsoid's centre height 1.165
        // and half-width 0.128; change them together. The cosine raises the top by 0.02 at the
        // midline, leaves it unchanged at X = 0.064 either way and lowers it by 0.02 at the side
        // edges. Points at or below the centre height take a fifth of that, at most 0.004, so the
        // underside stays flatter.
        c.Single("Diaphragm", "Diaphragm", "Diaphragma", LatinGender.N, new[] { "Thorax", "Diaphragm" },
            () => Ellipsoid(V(0, 1.165f, -0.005f), V(0.128f, 0.032f, 0.084f), 24, 10,
                warp: p => new Vector3(p.X, p.Y + 0.02f * MathF.Cos(p.X / 0.128f * MathF.PI) * (p.Y > 1.165f ? 1f : 0.2f), p.Z)),
            "The diaphragm is the dome-shaped sheet of muscle that separates the thoracic cavity from the abdominal cavity. Its two domes rise under the {Lung|lungs}, with the {Heart|heart} resting on its central tendon.\n\nIt is the main muscle of breathing: it flattens as it contracts and draws air in. The {Phrenic_nerve|phrenic nerves} supply it.", depth: 2);
        c.Pair("Erector_spinae", "Erector spinae", "Musculus erector spinae", M, Back,
            () =>
            {
                // The path is sampled from Body.SpineZ, always 0.052 behind the spine's own Z, so
                // the column bends with the spinal curves. If the spine curve changes, this muscle
                // follows it, unlike those with literal Z values.
                var pts = new List<Vector3>();
                foreach (var y in new[] { 0.93f, 1.0f, 1.08f, 1.16f, 1.24f, 1.32f, 1.40f, 1.47f })
                    pts.Add(new Vector3(0.033f, y, Body.SpineZ(y) - 0.052f));
                return Tube(pts, Belly(0.008f, 0.02f, 0.3f), hint: Vector3.UnitX, flatten: Flat(1f, 0.7f), spanSegments: 3);
            },
            "The erector spinae is the great column of muscle on either side of the spine, from the {Sacrum|sacrum} and iliac crest up to the {Skull|skull}. It has three columns: iliocostalis, longissimus and spinalis.\n\nIt straightens and extends the back and controls bending forward.", depth: 1);
        // Z rises from -0.03 beside the spine to 0.025 at height 0.9 and falls back to 0.005, so
        // the muscle passes over the front of the pelvis before turning back to the thigh bone. A
        // straight line between its ends would miss that bend.
        c.Pair("Psoas_major", "Psoas major", "Musculus psoas major", M, PosteriorAbdomen,
            () => Tube(new[] { V(0.028f, 1.11f, -0.03f), V(0.045f, 1.0f, -0.02f), V(0.07f, 0.9f, 0.025f), V(0.105f, 0.83f, 0.005f) },
                Belly(0.007f, 0.019f, 0.45f)),
            "The psoas major arises from the bodies and transverse processes of the {Vertebra_T12|last thoracic} and the {Vertebra_L1|lumbar vertebrae}, passes under the {Inguinal_ligament|inguinal ligament} and, joined by the iliacus, inserts on the lesser trochanter of the {Femur|femur}.\n\nIt is the strongest flexor of the hip.", depth: 2);
        c.Pair("Biceps_brachii", "Biceps brachii", "Musculus biceps brachii", M, Arm,
            () => Tube(new[] { V(0.165f, 1.39f, -0.005f), V(0.185f, 1.28f, 0.005f), V(0.212f, 1.16f, 0.008f), V(0.232f, 1.065f, 0.0f) },
                Belly(0.005f, 0.02f, 0.6f)),
            "The biceps brachii is the two-headed muscle on the front of the arm. Its long and short heads arise from the {Scapula|scapula} ({Att_Origin|origin}) and unite in a tendon on the radial tuberosity of the {Radius|radius} ({Att_Insertion|insertion}).\n\nIt bends the elbow and is the strongest supinator of the forearm. The {Musculocutaneous_nerve|musculocutaneous nerve} supplies it.");
        // Runs parallel to the biceps but behind it: at height 1.28 the two are at Z = -0.052 and
        // 0.005. In both, X grows on the way down because the modelled arm slopes away from the
        // body, and the forearm muscles continue that slope.
        c.Pair("Triceps_brachii", "Triceps brachii", "Musculus triceps brachii", M, Arm,
            () => Tube(new[] { V(0.158f, 1.38f, -0.05f), V(0.178f, 1.28f, -0.052f), V(0.198f, 1.18f, -0.05f), V(0.206f, 1.115f, -0.05f) },
                Belly(0.007f, 0.024f, 0.45f)),
            "The triceps brachii is the only muscle on the back of the arm. Its long head arises from below the glenoid cavity of the {Scapula|scapula}, its lateral and medial heads from the back of the {Humerus|humerus}; all three insert on the olecranon of the {Ulna|ulna} ({Att_Insertion|insertion}).\n\nIt straightens the elbow. The {Radial_nerve|radial nerve} supplies it.");
        c.Pair("Brachioradialis", "Brachioradialis", "Musculus brachioradialis", M, Forearm,
            () => Tube(new[] { V(0.228f, 1.2f, -0.012f), V(0.242f, 1.1f, 0.006f), V(0.255f, 0.98f, 0.014f), V(0.272f, 0.865f, 0.012f) },
                Belly(0.005f, 0.014f, 0.3f)),
            "The brachioradialis forms the lateral edge of the forearm, from the lateral supracondylar ridge of the {Humerus|humerus} to the styloid process of the {Radius|radius}.\n\nIt bends the elbow, most strongly with the forearm half turned, as when lifting a mug.");
        // Starts near the pronator teres and flexor carpi ulnaris, at X of 0.2 to 0.214 and
        // heights of 1.09 to 1.11, since the three share the inner side of the elbow. The extensor
        // digitorum starts further out and behind, at X = 0.233 and Z = -0.038.
        c.Pair("Flexor_digitorum_superficialis", "Flexor digitorum superficialis", "Musculus flexor digitorum superficialis", M, Forearm,
            () => Tube(new[] { V(0.214f, 1.09f, 0.0f), V(0.228f, 1.0f, 0.016f), V(0.242f, 0.92f, 0.017f), V(0.255f, 0.86f, 0.014f) },
                Belly(0.005f, 0.015f, 0.35f)),
            "The flexor digitorum superficialis lies in the front of the forearm. It arises from the medial epicondyle of the {Humerus|humerus} and from the {Radius|radius} and {Ulna|ulna}, and its four tendons pass through the carpal tunnel to the middle {Phalanges_hand|phalanges} of the fingers.\n\nIt bends the fingers and the wrist. The {Median_nerve|median nerve} supplies it.", depth: 1);
        c.Pair("Extensor_digitorum", "Extensor digitorum", "Musculus extensor digitorum", M, Forearm,
            () => Tube(new[] { V(0.233f, 1.09f, -0.038f), V(0.242f, 1.0f, -0.026f), V(0.255f, 0.92f, -0.016f), V(0.265f, 0.86f, -0.008f) },
                Belly(0.004f, 0.012f, 0.35f)),
            "The extensor digitorum lies in the back of the forearm. It arises from the lateral epicondyle of the {Humerus|humerus} and divides into four tendons that spread over the back of the hand to the fingers.\n\nIt straightens the fingers and the wrist. The {Radial_nerve|radial nerve} supplies it.");
        c.Pair("Gluteus_maximus", "Gluteus maximus", "Musculus gluteus maximus", M, Gluteal,
            () => GluteusMaximusMesh(),
            "The gluteus maximus is the largest and heaviest muscle of the body and forms the buttock. It arises from the back of the ilium, the {Sacrum|sacrum} and the {Coccyx|coccyx} and inserts on the iliotibial tract and the gluteal tuberosity of the {Femur|femur} ({Att_Insertion|insertion}).\n\nIt extends the hip powerfully, as in climbing stairs or rising from a chair.");
        // The axis points mainly downwards and slightly outwards, towards the top of the thigh
        // bone. The depth of 1 fits its place beneath the gluteus maximus; the muscles deepest in
        // the trunk, the diaphragm and the psoas, use 2.
        c.Pair("Gluteus_medius", "Gluteus medius", "Musculus gluteus medius", M, Gluteal,
            () => EllipsoidAlong(V(0.12f, 0.955f, -0.035f), V(0.3f, -1f, 0.1f), 0.055f, 0.04f, 0.014f, widthHint: V(0.6f, 0f, 0.8f)),
            "The gluteus medius is a thick fan-shaped muscle on the outer surface of the ilium, partly covered by the {Gluteus_maximus|gluteus maximus}. It inserts on the greater trochanter of the {Femur|femur}.\n\nIt abducts the hip and keeps the pelvis level when standing on one leg; its weakness gives a waddling gait.", depth: 1);
        c.Pair("Rectus_femoris", "Rectus femoris", "Musculus rectus femoris", M, ThighFront,
            () => Tube(new[] { V(0.105f, 0.93f, 0.04f), V(0.108f, 0.8f, 0.052f), V(0.1f, 0.65f, 0.05f), V(0.094f, 0.52f, 0.042f) },
                Belly(0.007f, 0.026f, 0.45f)),
            "The rectus femoris is the straight central muscle of the quadriceps on the front of the thigh. It arises from the anterior inferior iliac spine of the {Hip_bone|hip bone} ({Att_Origin|origin}) and, through the {Patella|patella} and the {Patellar_ligament|patellar ligament}, inserts on the tibial tuberosity ({Att_Insertion|insertion}).\n\nCrossing both hip and knee, it flexes the hip and extends the knee. The {Femoral_nerve|femoral nerve} supplies it.");
        // The three quadriceps muscles start far apart, with X from 0.075 to 0.14, and their lower
        // ends draw together above the kneecap, with X from 0.082 to 0.11 and heights from 0.5 to
        // 0.52. Move one end and the others need to follow to keep that meeting point.
        c.Pair("Vastus_lateralis", "Vastus lateralis", "Musculus vastus lateralis", M, ThighFront,
            () => Tube(new[] { V(0.14f, 0.84f, -0.002f), V(0.145f, 0.72f, 0.01f), V(0.128f, 0.6f, 0.02f), V(0.11f, 0.51f, 0.028f) },
                Belly(0.01f, 0.03f, 0.45f)),
            "The vastus lateralis is the largest part of the quadriceps, on the outer side of the thigh. It arises from the greater trochanter and the linea aspera of the {Femur|femur} and joins the quadriceps tendon to the {Patella|patella}.\n\nIt extends the knee.");
        c.Pair("Vastus_medialis", "Vastus medialis", "Musculus vastus medialis", M, ThighFront,
            () => Tube(new[] { V(0.075f, 0.76f, 0.012f), V(0.066f, 0.64f, 0.022f), V(0.07f, 0.55f, 0.028f), V(0.082f, 0.5f, 0.034f) },
                Belly(0.008f, 0.028f, 0.65f)),
            "The vastus medialis is the part of the quadriceps on the inner side of the thigh; its lower fibres form the teardrop-shaped bulge above the knee. It arises from the linea aspera of the {Femur|femur} and inserts on the {Patella|patella}.\n\nIt extends the knee and keeps the patella in its groove.");
        // Constant gives the strap an even width along its whole path. The path crosses from X =
        // 0.126 at the hip to 0.055 above the knee, then comes out slightly to 0.068 on the shin.
        // Its lower end lies within 0.01 on each axis of those of the gracilis and semitendinosus,
        // so the three meet at one place.
        c.Pair("Sartorius", "Sartorius", "Musculus sartorius", M, ThighFront,
            () => Tube(new[] { V(0.126f, 0.985f, 0.05f), V(0.1f, 0.85f, 0.065f), V(0.065f, 0.7f, 0.05f), V(0.055f, 0.55f, 0.01f), V(0.068f, 0.44f, 0.0f) },
                Constant(0.01f), hint: V(1f, 0f, 1f), flatten: Flat(1f, 0.45f)),
            "The sartorius is the longest muscle of the body, a narrow strap that runs obliquely across the front of the thigh from the anterior superior iliac spine to the medial surface of the upper {Tibia|tibia}.\n\nIt flexes, abducts and rotates the hip outwards and flexes the knee, the movements of sitting cross-legged.");
        c.Pair("Adductor_longus", "Adductor longus", "Musculus adductor longus", M, ThighMedial,
            () => Tube(new[] { V(0.025f, 0.87f, 0.048f), V(0.045f, 0.78f, 0.04f), V(0.078f, 0.66f, 0.008f) }, Belly(0.006f, 0.022f, 0.4f),
                hint: V(1f, 0f, 1f), flatten: Flat(1f, 0.6f)),
            "The adductor longus is the most anterior of the adductor muscles of the thigh. It arises from the body of the pubis, near the pubic symphysis, and inserts on the middle third of the linea aspera of the {Femur|femur}.\n\nIt draws the thigh towards the midline; it is the muscle usually strained in a groin injury.");
        // The three hamstrings start close together, with X from 0.058 to 0.066 and heights from
        // 0.81 to 0.83, and part on the way down. This one goes to the outer side at X = 0.125,
        // while the two inner ones stay at or below 0.072.
        c.Pair("Biceps_femoris", "Biceps femoris", "Musculus biceps femoris", M, ThighBack,
            () => Tube(new[] { V(0.065f, 0.83f, -0.05f), V(0.095f, 0.7f, -0.058f), V(0.115f, 0.56f, -0.05f), V(0.125f, 0.455f, -0.028f) },
                Belly(0.007f, 0.026f, 0.5f)),
            "The biceps femoris is the lateral hamstring. Its long head arises from the ischial tuberosity of the {Hip_bone|hip bone}, its short head from the linea aspera of the {Femur|femur}; the two insert on the head of the {Fibula|fibula}.\n\nIt bends the knee and extends the hip.");
        c.Pair("Semitendinosus", "Semitendinosus", "Musculus semitendinosus", M, ThighBack,
            () => Tube(new[] { V(0.058f, 0.825f, -0.05f), V(0.06f, 0.7f, -0.055f), V(0.058f, 0.56f, -0.045f), V(0.066f, 0.44f, -0.01f) },
                Belly(0.005f, 0.02f, 0.4f)),
            "The semitendinosus is a medial hamstring, named for its long cord-like tendon. It runs from the ischial tuberosity to the medial surface of the upper {Tibia|tibia}.\n\nIt bends the knee, extends the hip and turns the flexed knee inwards.");
        // Two heads start at X = 0.072 and 0.112 and converge to 0.086 and 0.094, either side of
        // the tendon at 0.09. The tendon starts at height 0.3, above the heads' lower ends at 0.26
        // and 0.28, so the merged pieces overlap and leave no gap.
        c.Pair("Gastrocnemius", "Gastrocnemius", "Musculus gastrocnemius", M, LegBack,
            () => Merge(
                Tube(new[] { V(0.072f, 0.5f, -0.03f), V(0.076f, 0.38f, -0.058f), V(0.086f, 0.26f, -0.05f) }, Belly(0.012f, 0.025f, 0.45f)),
                Tube(new[] { V(0.112f, 0.5f, -0.03f), V(0.106f, 0.39f, -0.054f), V(0.094f, 0.28f, -0.05f) }, Belly(0.011f, 0.022f, 0.45f)),
                Tube(new[] { V(0.09f, 0.3f, -0.05f), V(0.09f, 0.16f, -0.05f), V(0.09f, 0.04f, -0.062f) }, Taper(0.01f, 0.005f),
                    hint: Vector3.UnitX, flatten: Flat(1f, 0.5f))),
            "The gastrocnemius forms the bulge of the calf. Its two heads arise from the condyles of the {Femur|femur} and join the {Soleus|soleus} in the calcaneal (Achilles) tendon on the {Calcaneus|calcaneus} ({Att_Insertion|insertion}).\n\nIt raises the heel, as in standing on tiptoe, and helps bend the knee. The {Tibial_nerve|tibial nerve} supplies it.");
        // Lies in front of the gastrocnemius, with Z = -0.034 at height 0.3, and ends at (0.09,
        // 0.1, -0.048), close to the course of the gastrocnemius tendon, so that both appear to
        // run into the same tendon.
        c.Pair("Soleus", "Soleus", "Musculus soleus", M, LegBack,
            () => Tube(new[] { V(0.11f, 0.42f, -0.024f), V(0.1f, 0.3f, -0.034f), V(0.092f, 0.18f, -0.04f), V(0.09f, 0.1f, -0.048f) },
                Belly(0.008f, 0.028f, 0.4f), hint: Vector3.UnitX, flatten: Flat(1f, 0.65f)),
            "The soleus is the broad flat muscle beneath the {Gastrocnemius|gastrocnemius}, arising from the backs of the {Tibia|tibia} and the {Fibula|fibula} and joining the calcaneal tendon.\n\nIt raises the heel and steadies the leg over the foot when standing; its veins help pump blood back to the heart.", depth: 1);
        // The path is written inline because only this muscle uses it.
        c.Pair("Fibularis_longus", "Fibularis longus", "Musculus fibularis longus", M, new[] { "Lower limb", "Leg", "Lateral compartment" },
            () => Tube(new[] { V(0.13f, 0.43f, -0.012f), V(0.134f, 0.32f, -0.006f), V(0.126f, 0.2f, -0.01f), V(0.118f, 0.09f, -0.022f) },
                Belly(0.004f, 0.013f, 0.3f)),
            "The fibularis (peroneus) longus runs down the outer side of the leg from the head and upper shaft of the {Fibula|fibula}. Its tendon passes behind the lateral malleolus and crosses the sole, under the {Cuboid|cuboid}, to the first {Metatarsals|metatarsal}.\n\nIt turns the sole outwards, points the foot and supports the arches.");
        c.Pair("Infraspinatus", "Infraspinatus", "Musculus infraspinatus", M, Shoulder,
            () => EllipsoidAlong(V(0.108f, 1.33f, -0.11f), V(0.3f, 1f, 0.05f), 0.05f, 0.042f, 0.009f, widthHint: V(0.92f, 0, 0.38f)),
            "The infraspinatus fills the infraspinous fossa on the back of the {Scapula|scapula}, below its spine, and inserts on the greater tubercle of the {Humerus|humerus}.\n\nOne of the four rotator cuff muscles, it turns the arm outwards and holds the head of the humerus in its socket.", depth: 1);
        // The path climbs from the back of the shoulder blade to a crest of 1.43 at X = 0.165,
        // then dips to 1.42 while Z moves forward from -0.105 to -0.02. The crest is what carries
        // it over the shoulder joint.
        c.Pair("Supraspinatus", "Supraspinatus", "Musculus supraspinatus", M, Shoulder,
            () => Tube(new[] { V(0.06f, 1.405f, -0.105f), V(0.11f, 1.425f, -0.085f), V(0.165f, 1.43f, -0.04f), V(0.185f, 1.42f, -0.02f) },
                Belly(0.006f, 0.012f, 0.4f)),
            "The supraspinatus lies in the supraspinous fossa of the {Scapula|scapula}, above its spine, and runs under the acromion to the top of the greater tubercle of the {Humerus|humerus}.\n\nIt starts the raising of the arm to the side and is the rotator cuff tendon most often torn.", depth: 1);
        c.Pair("Brachialis", "Brachialis", "Musculus brachialis", M, Arm,
            () => Tube(new[] { V(0.19f, 1.27f, -0.012f), V(0.202f, 1.19f, -0.006f), V(0.214f, 1.12f, -0.008f), V(0.214f, 1.08f, -0.018f) },
                Belly(0.005f, 0.016f, 0.55f)),
            "The brachialis lies beneath the {Biceps_brachii|biceps brachii} on the front of the lower half of the {Humerus|humerus} and inserts on the coronoid process and tuberosity of the {Ulna|ulna}.\n\nIt is the main flexor of the elbow in every position of the forearm. The {Musculocutaneous_nerve|musculocutaneous nerve} supplies it.", depth: 1);
        c.Pair("Pronator_teres", "Pronator teres", "Musculus pronator teres", M, Forearm,
            () => Tube(new[] { V(0.2f, 1.11f, -0.008f), V(0.215f, 1.06f, 0.01f), V(0.235f, 1.0f, 0.012f), V(0.245f, 0.97f, 0.006f) },
                Belly(0.004f, 0.011f, 0.4f)),
            "The pronator teres runs obliquely across the upper front of the forearm from the medial epicondyle of the {Humerus|humerus} to the middle of the lateral surface of the {Radius|radius}.\n\nIt turns the palm downwards (pronation) and helps bend the elbow. The {Median_nerve|median nerve} passes between its two heads.");
        c.Pair("Flexor_carpi_ulnaris", "Flexor carpi ulnaris", "Musculus flexor carpi ulnaris", M, Forearm,
            () => Tube(new[] { V(0.2f, 1.1f, -0.03f), V(0.212f, 1.0f, -0.016f), V(0.228f, 0.92f, -0.006f), V(0.24f, 0.845f, 0.0f) },
                Belly(0.004f, 0.012f, 0.35f)),
            "The flexor carpi ulnaris forms the little-finger edge of the front of the forearm, from the medial epicondyle of the {Humerus|humerus} and the olecranon of the {Ulna|ulna} to the pisiform and the fifth {Metacarpals|metacarpal}.\n\nIt bends the wrist and tilts the hand towards the little finger. The {Ulnar_nerve|ulnar nerve} supplies it.");
        // Starts at the same height as the sartorius, 0.985, and only 0.002 further out but 0.015
        // further back, so the two leave the front of the hip bone side by side.
        c.Pair("Tensor_fasciae_latae", "Tensor fasciae latae", "Musculus tensor fasciae latae", M, Gluteal,
            () => Tube(new[] { V(0.128f, 0.985f, 0.035f), V(0.14f, 0.93f, 0.022f), V(0.146f, 0.86f, 0.008f), V(0.148f, 0.8f, 0.0f) },
                Belly(0.006f, 0.015f, 0.4f), hint: V(0.3f, 0, 1f), flatten: Flat(1f, 0.6f)),
            "The tensor fasciae latae lies on the outer front of the hip, from the anterior superior iliac spine of the {Hip_bone|hip bone} into the iliotibial tract, which runs down the outer thigh to the {Tibia|tibia}.\n\nIt helps flex and abduct the hip and steadies the extended knee.");
        c.Pair("Gracilis", "Gracilis", "Musculus gracilis", M, ThighMedial,
            () => Tube(new[] { V(0.02f, 0.86f, 0.03f), V(0.035f, 0.74f, 0.0f), V(0.05f, 0.6f, -0.018f), V(0.058f, 0.5f, -0.022f), V(0.068f, 0.43f, -0.006f) },
                Belly(0.004f, 0.012f, 0.35f), hint: V(1f, 0, 1f), flatten: Flat(1f, 0.6f)),
            "The gracilis is the long slender muscle on the inner side of the thigh, from the body and inferior ramus of the pubis to the medial surface of the upper {Tibia|tibia}.\n\nIt adducts the thigh and bends the knee. Surgeons often use it as a graft because it can be spared.");
        c.Pair("Semimembranosus", "Semimembranosus", "Musculus semimembranosus", M, ThighBack,
            () => Tube(new[] { V(0.066f, 0.81f, -0.035f), V(0.07f, 0.68f, -0.045f), V(0.072f, 0.56f, -0.04f), V(0.07f, 0.46f, -0.022f) },
                Belly(0.005f, 0.019f, 0.6f)),
            "The semimembranosus is the deepest of the medial hamstrings, beneath the {Semitendinosus|semitendinosus}. It arises by a flat, membrane-like tendon from the ischial tuberosity and inserts on the back of the medial condyle of the {Tibia|tibia}.\n\nIt bends the knee and extends the hip.", depth: 1);
        // Keeps to the front of the shin and crosses inwards, with X falling from 0.108 to 0.075,
        // to reach the inner side of the foot. The fibularis longus stays on the outer side, at X
        // of 0.118 or more.
        c.Pair("Tibialis_anterior", "Tibialis anterior", "Musculus tibialis anterior", M, LegFront,
            () => Tube(new[] { V(0.108f, 0.43f, 0.014f), V(0.106f, 0.3f, 0.026f), V(0.095f, 0.16f, 0.03f), V(0.075f, 0.06f, 0.04f) },
                Belly(0.005f, 0.016f, 0.35f)),
            "The tibialis anterior runs down the front of the leg beside the shin, from the lateral surface of the {Tibia|tibia} to the medial {Cuneiforms|cuneiform} and the first {Metatarsals|metatarsal}.\n\nIt lifts the foot and turns the sole inwards; its weakness causes foot drop.");
    }

    /// <summary>
    /// A flat muscle on the trunk between heights y0 and y1 (v = 0..1 upwards); across it the angle runs
    /// from <paramref name="from"/> to <paramref name="to"/> (both may change with v). It lies
    /// <paramref name="lift"/> above the trunk surface, so deeper sheets stay under it.
    /// </summary>
    private static MeshBuilder TrunkSheet(float y0, float y1, Func<float, float> from, Func<float, float> to,
        Func<float, float, float> thickness, float lift = 0f, float round = 0.6f, int across = 14, int along = 14)
    {
        // Maps v to height linearly: 0 gives y0 and 1 gives y1. Position and direction below both
        // use it, so they refer to the same point.
        float Y(float v) => y0 + (y1 - y0) * v;
        // Rounded outline: the sheet narrows towards its top and bottom ends like an ellipse.
        float A(float u, float v)
        {
            // Half-ellipse profile: 0 at v = 0 and v = 1, and 1 at v = 0.5. Max keeps the square
            // root from giving NaN if v strays slightly outside 0 to 1.
            float e = MathF.Sqrt(MathF.Max(0f, 1f - (2 * v - 1) * (2 * v - 1)));
            // Share of the full angular width kept at this height. With round = 0.6 it is 0.4 at
            // both ends and 1 in the middle; with round = 0 it is 1 throughout, so the outline
            // depends only on from and to.
            float span = (1 - round) + round * e;
            float mid = 0.5f * (from(v) + to(v));
            // Shrinks the width about the middle angle, so u = 0 and u = 1 reach from and to
            // exactly only where span is 1. The difference is signed, so from may be larger than
            // to, as in the sheets on the back.
            return mid + (to(v) - from(v)) * (u - 0.5f) * span;
        }
        // The base point is moved out by lift along the outward direction at that same point.
        // Lifts set the layering where sheets overlap: the trapezius has 0.007 against 0.004 for
        // the latissimus dorsi beneath it.
        return Shell((u, v) => Body.Trunk(Y(v), A(u, v)) + Body.TrunkOutward(Y(v), A(u, v)) * lift,
            (u, v) => Body.TrunkOutward(Y(v), A(u, v)), thickness, across, along);
    }

    /// <summary>
    /// Returns a function of v for the edge arguments of TrunkSheet: Lerp(0.32f, 0.46f) gives 0.39
    /// at v = 0.5. It does not clamp, so a v outside 0 to 1 extrapolates.
    /// </summary>
    private static Func<float, float> Lerp(float a, float b) => v => a + (b - a) * v;

    // A thick cushion wrapped round the back and side of the hip, from the sacrum out to the thigh;
    // its lower border is the gluteal fold.
    private static MeshBuilder GluteusMaximusMesh()
    {
        // Point on an upright elliptical column around the axis X = 0.068, Z = -0.028. Angle 0
        // faces forward, pi/2 outwards and pi backwards, as on the trunk.
        Vector3 Hip(float v, float a)
        {
            float y = 0.795f + 0.18f * v;
            // Both radii swell in the middle and return at the ends: rx goes from 0.082 to 0.094
            // and rz from 0.062 to 0.08. At v = 0.5 and angle pi the surface therefore lies at Z =
            // -0.108.
            float rx = 0.082f + 0.012f * MathF.Sin(MathF.PI * v), rz = 0.062f + 0.018f * MathF.Sin(MathF.PI * v);
            return new Vector3(0.068f + rx * MathF.Sin(a), y, -0.028f + rz * MathF.Cos(a));
        }
        float A(float u, float v)
        {
            float e = MathF.Sqrt(MathF.Max(0f, 1f - (2 * v - 1) * (2 * v - 1)));
            // The inner edge goes past pi, round the back towards the midline, and the outer edge
            // ends near the side. At v = 0.5 the inner angle is pi + 0.45, which puts that edge at
            // X of about 0.027, still on its own side of the midline.
            float from = MathF.PI + 0.35f + 0.2f * v, to = MathF.PI / 2 + 0.05f - 0.3f * v;
            float mid = 0.5f * (from + to);
            // The same narrowing as in TrunkSheet with a round of 0.55: the full width at
            // mid-height and 45 percent of it at the top and bottom.
            return mid + (to - from) * (u - 0.5f) * (0.45f + 0.55f * e);
        }
        return Shell((u, v) => Hip(v, A(u, v)),
            (u, v) =>
            {
                var p = Hip(v, A(u, v));
                // Horizontal direction from the column's axis out to the surface point. The
                // offsets 0.068 and 0.028 must match the axis in Hip, or the thickness would lean
                // to one side. The length is the local radius and not 1, so only the direction
                // carries meaning.
                return new Vector3(p.X - 0.068f, 0, p.Z + 0.028f);
            },
            Cushion(0.022f, 0.55f), 16, 14);
    }

    /// <summary>
    /// The tube forms the part from the skull to the shoulder and its lower points, at 1.465 and
    /// 1.452, fall below the sheet's top of 1.47, so the two overlap. In the sheet, Min stops the
    /// widening at v = 0.88, a height of about 1.43, where the width has grown from 0.1 to 1.1
    /// radians. Because round is 0, these edge functions alone draw the outline, and the wide top
    /// is not pinched in.
    /// </summary>
    private static MeshBuilder TrapeziusMesh() => Merge(
        Tube(new[] { V(0.015f, 1.62f, -0.07f), V(0.04f, 1.52f, -0.06f), V(0.1f, 1.465f, -0.06f), V(0.168f, 1.452f, -0.045f) },
            Taper(0.012f, 0.02f), hint: Vector3.UnitZ, flatten: Flat(0.6f, 1.2f)),
        // A diamond: narrow at the twelfth thoracic vertebra, widest where it reaches the spine of the scapula.
        TrunkSheet(1.14f, 1.47f, _ => MathF.PI - 0.02f, v => MathF.PI - 0.12f - 1.0f * MathF.Pow(MathF.Min(v / 0.88f, 1f), 1.3f),
            Cushion(0.008f, 0.6f), lift: 0.007f, round: 0f));
}
