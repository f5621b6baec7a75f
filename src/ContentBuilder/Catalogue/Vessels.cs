/*
 * Fills a caller's list with catalogue entries for arteries and veins, each pairing names, a
 * folder path and a linked description with a lambda that builds its tube mesh. Add runs the
 * artery entries through one CatalogueBuilder and the vein entries through a second one on the
 * same list, and the shapes go through the two Vessel helpers. Points are fixed coordinates in one
 * body-wide space, with y up, z towards the front and positive x on the body's left. Nothing
 * computes where vessels join: neighbours meet because their point lists repeat the same
 * coordinates, so a shared end has to be moved in each entry that uses it.
 */
using System.Numerics;
using Strovane.ContentBuilder.Geometry;
using static Strovane.ContentBuilder.Geometry.Shapes;

namespace Strovane.ContentBuilder.Catalogue;

internal static class Vessels
{
    /// <summary>
    /// Uniform tube along pts. A call with a single leading float binds here, since a Vector3
    /// argument cannot fill r1 of the other overload. The tessellation settings are repeated in
    /// both overloads, so change them together, or tapered and uniform vessels will differ in
    /// smoothness where they meet.
    /// </summary>
    private static MeshBuilder Vessel(float r, params Vector3[] pts) => Tube(pts, Constant(r), sides: 8, spanSegments: 5, capRings: 2);

    /// <summary>
    /// Tapered tube whose radius goes from r0 to r1 in the order of the points, so reversing a path
    /// means swapping the radii as well. The femoral artery, for example, ends at 0.0042, the
    /// uniform radius of the popliteal artery that continues it.
    /// </summary>
    private static MeshBuilder Vessel(float r0, float r1, params Vector3[] pts) => Tube(pts, Taper(r0, r1), sides: 8, spanSegments: 5, capRings: 2);

    /// <summary>
    /// Shapes are passed as lambdas, so the calls here only describe entries; a mesh is built when
    /// its lambda is invoked. The first string of an entry is its id, and descriptions link to ids
    /// with {Id|shown text}. The compiler does not check these links, so renaming an id means
    /// searching the description texts for it, including those of entries outside this class.
    /// </summary>
    public static void Add(List<AnatomyEntry> list)
    {
        var a = new CatalogueBuilder(list, Categories.Arteries, SceneKind.Vessels);
        // Grammatical gender of the Latin name. Aorta, arteria and vena are feminine, which covers
        // each entry here but the pulmonary trunk, whose noun truncus is masculine.
        const LatinGender F = LatinGender.F;
        // Folder paths run from the outer group to the inner one. The same array instance is
        // handed to several entries, often to arteries and veins alike, so changing an element in
        // place could affect more than one entry.
        string[] chest = { "Thorax", "Great vessels" };
        string[] neck = { "Head and neck", "Neck vessels" };
        string[] arm = { "Upper limb", "Arm vessels" };
        string[] forearm = { "Upper limb", "Forearm vessels" };
        string[] abdomen = { "Abdomen", "Abdominal vessels" };
        string[] pelvis = { "Pelvis", "Pelvic vessels" };
        string[] thigh = { "Lower limb", "Thigh vessels" };
        string[] leg = { "Lower limb", "Leg vessels" };

        // Listed in the direction of flow: up at the front (z 0.045), over the arch at y 1.372,
        // then down behind (z -0.045) to (0, 0.99, -0.006). That last point is also the first
        // point of the common iliac artery.
        a.Single("Aorta", "Aorta", "Aorta", F, chest,
            () => Vessel(0.012f, 0.008f, V(0.008f, 1.262f, 0.045f), V(0.004f, 1.33f, 0.04f), V(0.0f, 1.372f, 0.012f), V(0.016f, 1.355f, -0.03f),
                V(0.02f, 1.28f, -0.045f), V(0.016f, 1.16f, -0.032f), V(0.008f, 1.06f, -0.012f), V(0, 0.99f, -0.006f)),
            "The aorta is the largest artery of the body. It leaves the left ventricle of the {Heart|heart}, rises as the ascending aorta, arches backwards over the left main bronchus and descends in front of the spine through the chest and abdomen.\n\nIt divides at the level of the {Vertebra_L4|fourth lumbar vertebra} into the two {Common_iliac_artery|common iliac arteries}.");
        // Three tubes merged into one mesh, so trunk and branches form a single entry. They share
        // the point (0.015, 1.335, 0.03), where the trunk of radius 0.011 ends and both branches
        // of radius 0.0075 begin; move it in all three lists or the fork comes apart.
        a.Single("Pulmonary_trunk", "Pulmonary trunk", "Truncus pulmonalis", LatinGender.M, chest,
            () => Merge(Vessel(0.011f, V(0.02f, 1.285f, 0.065f), V(0.022f, 1.32f, 0.05f), V(0.015f, 1.335f, 0.03f)),
                Vessel(0.0075f, V(0.015f, 1.335f, 0.03f), V(0.045f, 1.325f, 0.005f), V(0.06f, 1.31f, -0.005f)),
                Vessel(0.0075f, V(0.015f, 1.335f, 0.03f), V(-0.02f, 1.33f, 0.01f), V(-0.055f, 1.315f, -0.005f))),
            "The pulmonary trunk carries deoxygenated blood from the right ventricle of the {Heart|heart}. Below the arch of the {Aorta|aorta} it divides into the right and left pulmonary arteries, one for each {Lung|lung}.\n\nIt is the only artery of the adult that carries deoxygenated blood.");
        // Runs close beside the internal jugular vein. At y 1.5 the centre lines are about 0.011
        // apart while the radii add up to roughly 0.010, so a shift of little more than 0.001
        // towards each other makes the tubes intersect.
        a.Pair("Common_carotid_artery", "Common carotid artery", "Arteria carotis communis", F, neck,
            () => Vessel(0.0042f, V(0.01f, 1.37f, 0.015f), V(0.022f, 1.44f, 0.022f), V(0.028f, 1.51f, 0.018f), V(0.03f, 1.56f, 0.005f)),
            "The common carotid artery runs up the side of the neck beside the {Trachea|trachea}, within the carotid sheath with the {Internal_jugular_vein|internal jugular vein} and the {Vagus_nerve|vagus nerve}. The left one springs from the arch of the {Aorta|aorta}, the right one from the brachiocephalic trunk.\n\nAt the upper border of the thyroid cartilage it divides into the internal carotid artery for the brain and the external carotid artery for the face; its pulse is felt beside the larynx.");
        a.Pair("Subclavian_artery", "Subclavian artery", "Arteria subclavia", F, neck,
            () => Vessel(0.0045f, 0.0038f, V(0.016f, 1.365f, -0.005f), V(0.04f, 1.42f, 0.005f), V(0.09f, 1.43f, 0.008f), V(0.15f, 1.4f, -0.01f)),
            "The subclavian artery arches over the first {Rib_1|rib} behind the {Clavicle|clavicle} to supply the upper limb, the neck and the brain through its vertebral branch.\n\nAt the outer border of the first rib it becomes the axillary artery, which continues as the {Brachial_artery|brachial artery}.");
        // Starts at the subclavian artery's last point, (0.15, 1.4, -0.01), and ends at (0.22,
        // 1.1, 0.008), where both the radial and the ulnar artery begin. Changing the elbow point
        // therefore touches three entries.
        a.Pair("Brachial_artery", "Brachial artery", "Arteria brachialis", F, arm,
            () => Vessel(0.0035f, 0.003f, V(0.15f, 1.4f, -0.01f), V(0.172f, 1.3f, -0.012f), V(0.197f, 1.2f, -0.002f), V(0.22f, 1.1f, 0.008f)),
            "The brachial artery is the main artery of the arm, running down its inner side with the {Median_nerve|median nerve} to the front of the elbow, where it divides into the {Radial_artery|radial} and {Ulnar_artery|ulnar arteries}.\n\nBlood pressure is measured over it with a cuff around the arm.");
        a.Pair("Radial_artery", "Radial artery", "Arteria radialis", F, forearm,
            () => Vessel(0.0024f, V(0.22f, 1.1f, 0.008f), V(0.238f, 1.0f, 0.02f), V(0.255f, 0.92f, 0.022f), V(0.27f, 0.85f, 0.018f)),
            "The radial artery runs along the thumb side of the forearm, along the {Radius|radius}, to the wrist and into the palm, where it forms the deep palmar arch.\n\nThe pulse is usually taken over it at the wrist.");
        a.Pair("Ulnar_artery", "Ulnar artery", "Arteria ulnaris", F, forearm,
            () => Vessel(0.0025f, V(0.22f, 1.1f, 0.008f), V(0.222f, 1.0f, 0.012f), V(0.235f, 0.92f, 0.014f), V(0.245f, 0.85f, 0.012f)),
            "The ulnar artery is the larger of the two terminal branches of the {Brachial_artery|brachial artery}. It runs down the little-finger side of the forearm beside the {Ulnar_nerve|ulnar nerve} and forms the superficial palmar arch of the hand.");
        a.Pair("Renal_artery", "Renal artery", "Arteria renalis", F, abdomen,
            () => Vessel(0.0032f, V(0.008f, 1.075f, -0.022f), V(0.025f, 1.078f, -0.04f), V(0.042f, 1.082f, -0.052f)),
            "The renal artery leaves the side of the abdominal {Aorta|aorta} just below the superior mesenteric artery and enters the hilum of the {Kidney|kidney}.\n\nThe two renal arteries carry about a fifth of the heart's output, since the kidneys filter the whole blood volume many times a day.");
        // Begins on the midline, x = 0, at the lower end of the aorta, so a path mirrored in x
        // would start from the same point. The iliac veins lack this symmetry and are given a
        // separate right path.
        a.Pair("Common_iliac_artery", "Common iliac artery", "Arteria iliaca communis", F, pelvis,
            () => Vessel(0.0058f, 0.005f, V(0, 0.99f, -0.006f), V(0.022f, 0.965f, -0.004f), V(0.04f, 0.935f, 0.0f)),
            "The common iliac artery is one of the two terminal branches of the {Aorta|aorta}. In front of the sacroiliac joint it divides into the internal iliac artery for the pelvis and the external iliac artery, which becomes the {Femoral_artery|femoral artery}.");
        // Carries on from the common iliac artery at (0.04, 0.935, 0) and crosses from the front
        // of the thigh (z 0.05 at y 0.86) to the back of the knee (z -0.03 at y 0.54), where the
        // popliteal artery takes over.
        a.Pair("Femoral_artery", "Femoral artery", "Arteria femoralis", F, thigh,
            () => Vessel(0.0048f, 0.0042f, V(0.04f, 0.935f, 0.0f), V(0.06f, 0.9f, 0.035f), V(0.07f, 0.86f, 0.05f), V(0.075f, 0.74f, 0.034f),
                V(0.078f, 0.62f, 0.0f), V(0.085f, 0.54f, -0.03f)),
            "The femoral artery is the main artery of the lower limb. It enters the thigh beneath the {Inguinal_ligament|inguinal ligament}, where its pulse can be felt, runs through the femoral triangle and the adductor canal and passes behind the knee as the {Popliteal_artery|popliteal artery}.");
        // The folder path is written inline because no other entry here uses the knee group.
        a.Pair("Popliteal_artery", "Popliteal artery", "Arteria poplitea", F, new[] { "Lower limb", "Knee" },
            () => Vessel(0.0042f, V(0.085f, 0.54f, -0.03f), V(0.09f, 0.48f, -0.036f), V(0.092f, 0.42f, -0.032f)),
            "The popliteal artery runs through the popliteal fossa behind the knee, deep to the {Tibial_nerve|tibial nerve}. Below the knee it divides into the anterior and {Posterior_tibial_artery|posterior tibial arteries}.");
        a.Pair("Posterior_tibial_artery", "Posterior tibial artery", "Arteria tibialis posterior", F, leg,
            () => Vessel(0.0028f, V(0.092f, 0.42f, -0.032f), V(0.085f, 0.3f, -0.03f), V(0.078f, 0.18f, -0.025f), V(0.07f, 0.065f, -0.014f)),
            "The posterior tibial artery runs down the back of the leg beneath the {Soleus|soleus} and passes behind the medial malleolus into the sole of the foot.\n\nIts pulse is felt behind the inner ankle bone.");

        // Vein point lists do not follow one direction of flow: some run with the blood and
        // others, such as the inferior vena cava, run downwards against it. Check which end is the
        // junction before editing a path.
        var v = new CatalogueBuilder(list, Categories.Veins, SceneKind.Vessels);
        v.Single("Superior_vena_cava", "Superior vena cava", "Vena cava superior", F, chest,
            () => Vessel(0.0085f, V(-0.022f, 1.37f, 0.022f), V(-0.022f, 1.32f, 0.028f), V(-0.02f, 1.285f, 0.03f)),
            "The superior vena cava is the large vein that returns blood from the head, neck and upper limbs to the right atrium of the {Heart|heart}. It is formed by the union of the two {Brachiocephalic_vein|brachiocephalic veins}.");
        v.Single("Inferior_vena_cava", "Inferior vena cava", "Vena cava inferior", F, abdomen,
            () => Vessel(0.0095f, V(-0.012f, 1.245f, 0.01f), V(-0.02f, 1.16f, -0.012f), V(-0.022f, 1.06f, -0.015f), V(-0.015f, 0.99f, -0.01f)),
            "The inferior vena cava is the largest vein of the body. Formed by the two {Common_iliac_vein|common iliac veins}, it rises on the right of the {Aorta|aorta}, passes behind the {Liver|liver} and through the {Diaphragm|diaphragm}, and returns the blood of the lower body to the right atrium.");
        v.Single("Portal_vein", "Hepatic portal vein", "Vena portae hepatis", F, abdomen,
            () => Vessel(0.006f, V(0.005f, 1.055f, 0.005f), V(-0.02f, 1.08f, 0.012f), V(-0.045f, 1.1f, 0.02f)),
            "The hepatic portal vein carries blood rich in absorbed nutrients from the {Stomach|stomach}, intestines, {Pancreas|pancreas} and {Spleen|spleen} to the {Liver|liver}. It forms behind the neck of the pancreas from the superior mesenteric and splenic veins.\n\nThe liver processes this blood before it reaches the general circulation.");
        // Listed from the skull downwards and widening from 0.0055 to 0.007, close to the 0.0068
        // of the brachiocephalic vein it meets at (0.03, 1.39, 0.022). The subclavian vein ends at
        // that point too.
        v.Pair("Internal_jugular_vein", "Internal jugular vein", "Vena jugularis interna", F, neck,
            () => Vessel(0.0055f, 0.007f, V(0.038f, 1.585f, -0.012f), V(0.036f, 1.5f, 0.012f), V(0.034f, 1.43f, 0.024f), V(0.03f, 1.39f, 0.022f)),
            "The internal jugular vein drains the brain, face and neck. It leaves the {Skull|skull} at the jugular foramen, runs down the neck in the carotid sheath beside the {Common_carotid_artery|common carotid artery}, and behind the {Clavicle|clavicle} joins the {Subclavian_vein|subclavian vein} to form the {Brachiocephalic_vein|brachiocephalic vein}.");
        // Both sides must end at (-0.022, 1.37, 0.022), the top of the superior vena cava, which
        // lies right of the midline. The two paths are therefore not mirror images, and the right
        // one is given explicitly. Its start is the left start with x negated, (-0.03, 1.39,
        // 0.022).
        v.Pair("Brachiocephalic_vein", "Brachiocephalic vein", "Vena brachiocephalica", F, chest,
            () => Vessel(0.0068f, V(0.03f, 1.39f, 0.022f), V(0.005f, 1.385f, 0.028f), V(-0.022f, 1.37f, 0.022f)),
            "The brachiocephalic vein is formed behind the sternoclavicular joint by the union of the {Internal_jugular_vein|internal jugular} and {Subclavian_vein|subclavian veins}. The left one is longer and crosses in front of the branches of the arch of the {Aorta|aorta}; the two join to form the {Superior_vena_cava|superior vena cava}.",
            right: () => Vessel(0.0068f, V(-0.03f, 1.39f, 0.022f), V(-0.025f, 1.38f, 0.022f), V(-0.022f, 1.37f, 0.022f)));
        v.Pair("Subclavian_vein", "Subclavian vein", "Vena subclavia", F, neck,
            () => Vessel(0.0055f, V(0.15f, 1.392f, 0.002f), V(0.1f, 1.415f, 0.025f), V(0.055f, 1.405f, 0.028f), V(0.03f, 1.39f, 0.022f)),
            "The subclavian vein continues the axillary vein from the outer border of the first {Rib_1|rib}, passes in front of the {Subclavian_artery|subclavian artery} behind the {Clavicle|clavicle} and joins the {Internal_jugular_vein|internal jugular vein}.\n\nIt is a common site for central venous catheters.");
        // Filed under the arm although it starts near the wrist at y 0.86, as an entry takes one
        // folder path. It keeps to the front, with z between 0.02 and 0.04, whereas the basilic
        // vein drops back to z -0.012.
        v.Pair("Cephalic_vein", "Cephalic vein", "Vena cephalica", F, arm,
            () => Vessel(0.0026f, V(0.272f, 0.86f, 0.024f), V(0.258f, 1.0f, 0.026f), V(0.242f, 1.12f, 0.028f), V(0.218f, 1.25f, 0.03f),
                V(0.19f, 1.36f, 0.04f), V(0.155f, 1.4f, 0.02f)),
            "The cephalic vein is a superficial vein that runs up the thumb side of the forearm and the outer side of the arm, then in the groove between the {Deltoid|deltoid} and the {Pectoralis_major|pectoralis major} to join the axillary vein.\n\nIt is often used for drawing blood and for drips.");
        v.Pair("Basilic_vein", "Basilic vein", "Vena basilica", F, arm,
            () => Vessel(0.0026f, V(0.246f, 0.86f, 0.016f), V(0.228f, 0.98f, 0.014f), V(0.212f, 1.08f, 0.004f), V(0.196f, 1.2f, -0.01f), V(0.17f, 1.33f, -0.012f)),
            "The basilic vein is a superficial vein of the little-finger side of the forearm. Above the elbow it pierces the deep fascia and joins the brachial veins to form the axillary vein.\n\nAt the elbow the median cubital vein links it with the {Cephalic_vein|cephalic vein}.");
        // Listed from the junction outwards. Both sides start at (-0.012, 0.99, -0.012), about
        // 0.004 from the lower end of the inferior vena cava and so within its radius of 0.0095.
        // Since that point is off the midline, the right side needs its own path; only the outer
        // ends mirror each other, at x 0.036 and -0.036.
        v.Pair("Common_iliac_vein", "Common iliac vein", "Vena iliaca communis", F, pelvis,
            () => Vessel(0.0065f, V(-0.012f, 0.99f, -0.012f), V(0.015f, 0.962f, -0.012f), V(0.036f, 0.935f, -0.006f)),
            "The common iliac vein is formed in front of the sacroiliac joint by the external and internal iliac veins. The two common iliac veins unite on the right of the fifth lumbar vertebra to form the {Inferior_vena_cava|inferior vena cava}.",
            right: () => Vessel(0.0065f, V(-0.012f, 0.99f, -0.012f), V(-0.026f, 0.962f, -0.01f), V(-0.036f, 0.935f, -0.006f)));
        // Its first point repeats the left outer end of the common iliac vein, (0.036, 0.935,
        // -0.006). From there it follows the femoral artery at a slightly smaller x, which keeps
        // it on the inner side of the thigh.
        v.Pair("Femoral_vein", "Femoral vein", "Vena femoralis", F, thigh,
            () => Vessel(0.0052f, V(0.036f, 0.935f, -0.006f), V(0.052f, 0.9f, 0.03f), V(0.062f, 0.86f, 0.045f), V(0.068f, 0.74f, 0.03f),
                V(0.072f, 0.62f, -0.004f), V(0.08f, 0.54f, -0.036f)),
            "The femoral vein accompanies the {Femoral_artery|femoral artery} through the thigh, lying on its inner side in the femoral triangle. It receives the {Great_saphenous_vein|great saphenous vein} just below the {Inguinal_ligament|inguinal ligament} and continues as the external iliac vein.");
        // Ends beside the femoral vein instead of on its centre line. At y 0.86 the centres are
        // about 0.008 apart and the radii, 0.0026 and 0.0052, add up to 0.0078, so the surfaces
        // just about meet; moving either vein there opens a gap or sinks one into the other.
        v.Pair("Great_saphenous_vein", "Great saphenous vein", "Vena saphena magna", F, leg,
            () => Vessel(0.0026f, V(0.066f, 0.055f, 0.03f), V(0.064f, 0.2f, 0.012f), V(0.06f, 0.35f, -0.006f), V(0.052f, 0.47f, -0.022f),
                V(0.05f, 0.6f, 0.02f), V(0.053f, 0.75f, 0.05f), V(0.058f, 0.86f, 0.052f)),
            "The great saphenous vein is the longest vein of the body. It begins in front of the medial malleolus, runs up the inner side of the leg, behind the knee's inner side and up the thigh, and drains into the {Femoral_vein|femoral vein} in the groin.\n\nIt is a common site of varicose veins and is used for coronary bypass grafts.");
    }
}
