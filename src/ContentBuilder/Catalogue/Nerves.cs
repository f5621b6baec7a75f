/*
 * Registers the nervous-system structures of the anatomy catalogue, each with a key, English and
 * Latin names, grammatical gender, folder path, mesh delegate and article. Add is the entry point:
 * it wraps the caller's list in one CatalogueBuilder and makes a Single or Pair call per
 * structure, and the delegates run tubes through fixed points, mostly by way of Nerve. Coordinates
 * are body positions in metres, with x growing towards the body's left, y upwards and z forwards.
 * Several nerves are joined by repeating the end point of one as the start of the next, so a
 * shared point must be moved in each call that holds it.
 */
using System.Numerics;
using Strovane.ContentBuilder.Geometry;
using static Strovane.ContentBuilder.Geometry.Shapes;

namespace Strovane.ContentBuilder.Catalogue;

/// <summary>
/// Braced text in an article, such as {Heart|heart}, names another entry by its key before the bar
/// and gives the wording to show after it. Renaming a key therefore means searching the articles of
/// the other catalogue classes too.
/// </summary>
internal static class Nerves
{
    /// <summary>
    /// Sweeps a round tube of unchanging radius r through the points in the order given, so they
    /// must run along the course of the nerve. The low side count suits radii of only 1.6 to 4.2
    /// mm.
    /// </summary>
    private static MeshBuilder Nerve(float r, params Vector3[] pts) => Tube(pts, Constant(r), sides: 8, spanSegments: 5, capRings: 2);

    public static void Add(List<AnatomyEntry> list)
    {
        // Category and scene are fixed here once, and the entries below inherit them through n.
        var n = new CatalogueBuilder(list, Categories.Nerves, SceneKind.Nerves);
        const LatinGender M = LatinGender.M;
        // These paths run from the broad region to the narrower folder and are shared by the
        // entries that sit side by side in the tree.
        string[] neck = { "Head and neck", "Neck nerves" };
        string[] thorax = { "Thorax", "Thoracic nerves" };
        string[] arm = { "Upper limb", "Nerves of the upper limb" };
        string[] leg = { "Lower limb", "Nerves of the lower limb" };

        // An unpaired midline structure, hence Single. Its mesh is two tubes that meet at height
        // 1.1: the cord proper above and the thinner bundle of roots below.
        n.Single("Spinal_cord", "Spinal cord", "Medulla spinalis", LatinGender.F, new[] { "Back", "Vertebral canal" },
            () =>
            {
                var pts = new List<Vector3>();
                // Only heights are listed; Body.Canal turns each into a point, so the cord follows
                // the curve of the spine. The first height, 1.565, is also where the brainstem
                // mesh in Organs ends.
                foreach (var y in new[] { 1.565f, 1.5f, 1.44f, 1.38f, 1.3f, 1.22f, 1.15f, 1.1f }) pts.Add(Body.Canal(y));
                // With t running from 0 at the top to 1 at the bottom, the radius shrinks from 5.5
                // mm to 4 mm.
                var m = Tube(pts, t => 0.0055f - 0.0015f * t, sides: 10, spanSegments: 4);
                var tail = new List<Vector3>();
                // Starting again at 1.1, the last height of the cord, keeps the two tubes joined;
                // a lower start would leave a gap.
                foreach (var y in new[] { 1.1f, 1.04f, 0.98f, 0.93f }) tail.Add(Body.Canal(y));
                // The tail begins at 3 mm, inside the 4 mm end of the cord. Append adds to m and
                // hands back a builder, so the result can be returned directly.
                return m.Append(Tube(tail, Taper(0.003f, 0.0015f), sides: 8, spanSegments: 3));
            },
            "The spinal cord is the part of the central nervous system that runs in the vertebral canal from the {Brainstem|brainstem} to the level of the {Vertebra_L1|first lumbar vertebra}; below it the nerve roots continue as the cauda equina.\n\nThirty-one pairs of spinal nerves leave it. It carries sensation up to the brain and commands down to the muscles, and handles reflexes on its own.");
        // Paired nerves are described by their left-side course, with positive x, and no separate
        // right mesh is passed.
        n.Pair("Vagus_nerve", "Vagus nerve", "Nervus vagus", M, neck,
            () => Nerve(0.0018f, V(0.024f, 1.585f, -0.012f), V(0.03f, 1.5f, 0.008f), V(0.026f, 1.42f, 0.012f), V(0.02f, 1.33f, -0.012f),
                V(0.018f, 1.24f, -0.03f), V(0.02f, 1.16f, -0.012f)),
            "The vagus nerve, the tenth cranial nerve, leaves the {Brainstem|brainstem} and the skull and wanders down through the neck, chest and abdomen, lying in the carotid sheath beside the {Common_carotid_artery|common carotid artery}.\n\nIts parasympathetic fibres slow the {Heart|heart}, narrow the bronchi and stimulate digestion; it also supplies the muscles of the larynx.");
        // The course swings forward from z 0.004 in the neck to 0.06 at height 1.27, passing the
        // heart on its side, and then back to 0.04 at the diaphragm.
        n.Pair("Phrenic_nerve", "Phrenic nerve", "Nervus phrenicus", M, thorax,
            () => Nerve(0.0016f, V(0.032f, 1.53f, 0.004f), V(0.04f, 1.44f, 0.012f), V(0.044f, 1.36f, 0.03f), V(0.056f, 1.27f, 0.06f),
                V(0.07f, 1.19f, 0.04f)),
            "The phrenic nerve arises in the neck from the third to fifth cervical nerves and descends over the pericardium of the {Heart|heart} to the {Diaphragm|diaphragm}, its only motor target.\n\n\"C3, 4 and 5 keep the diaphragm alive\": injury to it paralyses half of the diaphragm.");
        // Two strands converge. The lower one stops at x 0.12, about 5.4 mm from the upper
        // strand's point there, which is less than their summed radii of 7.2 mm, so they fuse
        // visibly. The upper strand goes on to (0.15, 1.39, -0.014), where arm nerves take over.
        n.Pair("Brachial_plexus", "Brachial plexus", "Plexus brachialis", M, arm,
            () => Merge(
                Nerve(0.0038f, V(0.028f, 1.5f, -0.03f), V(0.07f, 1.455f, -0.012f), V(0.12f, 1.41f, -0.01f), V(0.15f, 1.39f, -0.014f)),
                Nerve(0.0034f, V(0.026f, 1.45f, -0.036f), V(0.07f, 1.43f, -0.016f), V(0.12f, 1.405f, -0.012f))),
            "The brachial plexus is the network of nerves formed by the front branches of the fifth cervical to the first thoracic spinal nerves. It passes between the scalene muscles and under the {Clavicle|clavicle} into the axilla.\n\nIts roots, trunks, divisions and cords give rise to all the nerves of the upper limb, among them the {Median_nerve|median}, {Ulnar_nerve|ulnar} and {Radial_nerve|radial nerves}.");
        // Starts exactly at the end point of the upper plexus strand, as the median nerve does.
        n.Pair("Musculocutaneous_nerve", "Musculocutaneous nerve", "Nervus musculocutaneus", M, arm,
            () => Nerve(0.0018f, V(0.15f, 1.39f, -0.014f), V(0.168f, 1.3f, -0.004f), V(0.19f, 1.2f, 0.0f), V(0.222f, 1.11f, 0.012f)),
            "The musculocutaneous nerve leaves the lateral cord of the {Brachial_plexus|brachial plexus}, pierces the coracobrachialis and runs between the {Biceps_brachii|biceps brachii} and the brachialis, supplying all three.\n\nBelow the elbow it becomes the lateral cutaneous nerve of the forearm.");
        n.Pair("Median_nerve", "Median nerve", "Nervus medianus", M, arm,
            () => Nerve(0.0021f, V(0.15f, 1.39f, -0.014f), V(0.172f, 1.3f, -0.016f), V(0.197f, 1.2f, -0.007f), V(0.218f, 1.1f, 0.002f),
                V(0.235f, 0.98f, 0.012f), V(0.258f, 0.84f, 0.014f)),
            "The median nerve runs down the middle of the arm beside the {Brachial_artery|brachial artery}, through the front of the forearm and through the carpal tunnel into the hand.\n\nIt supplies most forearm flexors and the thumb muscles; its compression in the carpal tunnel causes numbness of the thumb, index and middle fingers.");
        // Starts 5 mm below and 4 mm behind the end of the plexus, at the point the radial nerve
        // also uses. At the elbow z reaches -0.044, behind the back of the humerus's lower end at
        // -0.02 - 0.014 = -0.034.
        n.Pair("Ulnar_nerve", "Ulnar nerve", "Nervus ulnaris", M, arm,
            () => Nerve(0.002f, V(0.15f, 1.385f, -0.018f), V(0.172f, 1.28f, -0.03f), V(0.195f, 1.16f, -0.04f), V(0.2f, 1.105f, -0.044f),
                V(0.222f, 0.98f, -0.01f), V(0.242f, 0.84f, 0.004f)),
            "The ulnar nerve passes behind the medial epicondyle of the {Humerus|humerus}, where a knock gives the tingling of the \"funny bone\", and runs down the little-finger side of the forearm beside the {Ulnar_artery|ulnar artery}.\n\nIt supplies most of the small muscles of the hand and the skin of the little finger.");
        // The z values carry it behind the humerus shaft, down to -0.045 at height 1.31, and
        // forward again to 0.002 at the elbow.
        n.Pair("Radial_nerve", "Radial nerve", "Nervus radialis", M, arm,
            () => Nerve(0.0022f, V(0.15f, 1.385f, -0.018f), V(0.165f, 1.31f, -0.045f), V(0.192f, 1.24f, -0.042f), V(0.214f, 1.17f, -0.022f),
                V(0.228f, 1.1f, 0.002f), V(0.242f, 0.98f, -0.004f), V(0.262f, 0.87f, 0.0f)),
            "The radial nerve, the largest branch of the {Brachial_plexus|brachial plexus}, winds around the back of the {Humerus|humerus} in the radial groove and then runs down the outer side of the forearm.\n\nIt supplies the {Triceps_brachii|triceps} and the extensors of the wrist and fingers; its injury at the humerus causes wrist drop.");
        // A stem and two branches that both begin at the stem's last point, (0.082, 0.88, 0.048).
        // That point occurs three times and must stay identical, or the fork comes apart.
        n.Pair("Femoral_nerve", "Femoral nerve", "Nervus femoralis", M, leg,
            () => Merge(
                Nerve(0.0026f, V(0.032f, 1.06f, -0.03f), V(0.05f, 0.98f, -0.015f), V(0.066f, 0.92f, 0.022f), V(0.082f, 0.88f, 0.048f)),
                Nerve(0.0018f, V(0.082f, 0.88f, 0.048f), V(0.09f, 0.8f, 0.06f), V(0.1f, 0.72f, 0.062f)),
                Nerve(0.0018f, V(0.082f, 0.88f, 0.048f), V(0.07f, 0.8f, 0.04f), V(0.064f, 0.7f, 0.034f))),
            "The femoral nerve arises from the second to fourth lumbar nerves within the {Psoas_major|psoas major}, passes beneath the {Inguinal_ligament|inguinal ligament} beside the {Femoral_artery|femoral artery} and fans out in the thigh.\n\nIt supplies the quadriceps, such as the {Rectus_femoris|rectus femoris}, and the {Sartorius|sartorius}, and the skin of the front of the thigh.");
        // Ends at (0.09, 0.56, -0.04) above the knee, which is the first point of both the tibial
        // and the common fibular nerve.
        n.Pair("Sciatic_nerve", "Sciatic nerve", "Nervus ischiadicus", M, leg,
            () => Nerve(0.0042f, V(0.035f, 0.95f, -0.065f), V(0.062f, 0.88f, -0.075f), V(0.08f, 0.8f, -0.045f), V(0.085f, 0.68f, -0.042f),
                V(0.09f, 0.56f, -0.04f)),
            "The sciatic nerve is the thickest and longest nerve of the body. It leaves the pelvis through the greater sciatic foramen below the piriformis, runs deep to the {Gluteus_maximus|gluteus maximus} and down the back of the thigh.\n\nAbove the knee it divides into the {Tibial_nerve|tibial} and {Common_fibular_nerve|common fibular nerves}; its irritation gives sciatica.");
        n.Pair("Tibial_nerve", "Tibial nerve", "Nervus tibialis", M, leg,
            () => Nerve(0.0026f, V(0.09f, 0.56f, -0.04f), V(0.092f, 0.46f, -0.042f), V(0.088f, 0.34f, -0.036f), V(0.08f, 0.2f, -0.03f),
                V(0.072f, 0.065f, -0.02f)),
            "The tibial nerve is the larger branch of the {Sciatic_nerve|sciatic nerve}. It runs through the popliteal fossa and down the back of the leg with the {Posterior_tibial_artery|posterior tibial artery}, behind the medial malleolus to the sole.\n\nIt supplies the calf muscles, such as the {Gastrocnemius|gastrocnemius}, and the muscles and skin of the sole.");
        // Passes from behind the fibula's head (z -0.036) round its outer side (x 0.134 against
        // the bone's 0.125) to the front (z 0.012). Moving the fibula in Skeleton means moving
        // these points as well.
        n.Pair("Common_fibular_nerve", "Common fibular nerve", "Nervus fibularis communis", M, leg,
            () => Nerve(0.0021f, V(0.09f, 0.56f, -0.04f), V(0.112f, 0.5f, -0.036f), V(0.128f, 0.45f, -0.026f), V(0.134f, 0.42f, -0.006f),
                V(0.128f, 0.39f, 0.012f)),
            "The common fibular (peroneal) nerve follows the biceps femoris tendon and winds around the neck of the {Fibula|fibula}, where it lies just under the skin and is easily injured.\n\nIts branches supply the muscles that lift the foot, such as the {Tibialis_anterior|tibialis anterior}; damage to it causes foot drop.");
    }
}
