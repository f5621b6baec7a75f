/*
 * Registers the organs of the catalogue, from the brain to the endocrine glands, and builds their
 * simplified meshes. Add creates one CatalogueBuilder per category, all writing to the caller's
 * list for the organ scene, and passes each entry a delegate that returns its mesh. Simple organs
 * are ellipsoids or tubes written inline, while lungs, kidneys and small intestine have helper
 * methods, and some ellipsoids are reshaped by a warp function applied to surface points. The
 * organs are placed in one body space in metres, with x to the body's left, y up and z forward, so
 * neighbours fit only while their numbers agree.
 */
using System.Numerics;
using Strovane.ContentBuilder.Geometry;
using static Strovane.ContentBuilder.Geometry.Shapes;

namespace Strovane.ContentBuilder.Catalogue;

internal static class Organs
{
    /// <summary>
    /// Apart from the list, the builders share nothing, so the category blocks do not depend on one
    /// another. The folder arrays are the exception: retro serves both the urinary and the
    /// endocrine block.
    /// </summary>
    public static void Add(List<AnatomyEntry> list)
    {
        var brain = new CatalogueBuilder(list, Categories.Brain, SceneKind.Organs);
        string[] cranial = { "Head and neck", "Cranial cavity" };
        // The warp receives points in body coordinates, not relative to the centre, as the test
        // against height 1.68 shows. Above that height it draws points near the midline inwards:
        // at x 0.01 the factor is 1 - 0.12 × 0.37 = 0.956, while at x 0.03 the exponential has all
        // but vanished and the point stays put.
        brain.Single("Cerebrum", "Cerebrum", "Cerebrum", LatinGender.N, cranial,
            () => Ellipsoid(V(0, 1.672f, -0.003f), V(0.064f, 0.058f, 0.084f), 24, 14,
                warp: p => new Vector3(p.X * (1 - 0.12f * MathF.Exp(-p.X * p.X / 0.0001f) * (p.Y > 1.68f ? 1 : 0)), p.Y, p.Z)),
            "The cerebrum is the largest part of the brain, made of two cerebral hemispheres joined by the corpus callosum. Its folded surface, the cerebral cortex, is divided into frontal, parietal, temporal and occipital lobes.\n\nIt is the seat of conscious sensation, voluntary movement, language, memory and thought. It lies in the cranial cavity of the {Skull|skull}.");
        brain.Single("Cerebellum", "Cerebellum", "Cerebellum", LatinGender.N, cranial,
            () => Ellipsoid(V(0, 1.612f, -0.058f), V(0.046f, 0.022f, 0.03f), 20, 10),
            "The cerebellum lies at the back of the skull beneath the occipital lobes of the {Cerebrum|cerebrum}. It coordinates movement, balance and posture and fine-tunes learned motor skills.\n\nIt is connected to the {Brainstem|brainstem} by three pairs of cerebellar peduncles.");
        // The top point, at height 1.64, lies inside the cerebrum, whose underside is at 1.672 -
        // 0.058 = 1.614, so no gap shows. The bottom, at 1.565, is the height at which the spinal
        // cord begins.
        brain.Single("Brainstem", "Brainstem", "Truncus encephali", LatinGender.M, cranial,
            () => Tube(new[] { V(0, 1.64f, -0.012f), V(0, 1.6f, -0.022f), V(0, 1.565f, -0.026f) }, Taper(0.013f, 0.009f)),
            "The brainstem connects the {Cerebrum|cerebrum} with the {Spinal_cord|spinal cord} and consists of the midbrain, the pons and the medulla oblongata.\n\nIt contains the centres that control breathing, heart rate and blood pressure, and the nuclei of most cranial nerves, among them the {Vagus_nerve|vagus nerve}.");

        var heart = new CatalogueBuilder(list, Categories.Heart, SceneKind.Organs);
        // Two overlapping ellipsoids: a long one whose axis points left, down and forward, forming
        // the apex, and a smaller rounded one above it on the right for the base.
        heart.Single("Heart", "Heart", "Cor", LatinGender.N, new[] { "Thorax", "Mediastinum" },
            () => Merge(
                EllipsoidAlong(V(0.018f, 1.262f, 0.035f), V(0.55f, -0.65f, 0.45f), 0.062f, 0.044f, 0.038f, widthHint: V(0, 0, 1f)),
                Ellipsoid(V(-0.018f, 1.3f, 0.02f), V(0.028f, 0.03f, 0.028f), 14, 8)),
            "The heart is the muscular pump of the circulation, lying in the middle mediastinum between the {Lung|lungs} with about two thirds of its mass left of the midline. It has four chambers: the right atrium and ventricle pump blood through the {Pulmonary_trunk|pulmonary trunk} to the lungs, and the left atrium and ventricle pump it into the {Aorta|aorta}.\n\nIt beats about 70 times a minute at rest.\n\n[HA C][C B0282EFF][FS 18]Two pumps side by side[FS 14][C ?]\n[HA L][BOX 90 % 100 % FDEDEDFF]The [FA U]right heart[FA -U] collects blood low in oxygen from the body; the [FA U]left heart[FA -U] sends oxygen-rich blood out through the aorta.[-BOX]");

        var resp = new CatalogueBuilder(list, Categories.Respiratory, SceneKind.Organs);
        string[] thorax = { "Thorax", "Pleural cavities" };
        // The sides differ, so a right mesh is supplied. It is built at negative x directly and
        // not mirrored, which shows that the right delegate has to deliver a mesh already in its
        // final place. The left lung is narrower, with a half-width of 0.054 against 0.061.
        resp.Pair("Lung", "Lung", "Pulmo", LatinGender.M, thorax,
            () => LungMesh(0.078f, 0.054f, true),
            "The lungs are the organs of gas exchange, filling most of the chest on either side of the {Heart|heart}. The right lung has three lobes and the left lung two, the left being smaller and notched by the heart.\n\nAir reaches them through the {Trachea|trachea} and bronchi; oxygen passes into the blood of the pulmonary capillaries and carbon dioxide leaves it.",
            right: () => LungMesh(-0.076f, 0.061f, false));
        // The windpipe and both main bronchi share the point (0, 1.33, 0), which forms the fork;
        // change it in all three tubes together. The right bronchus, at negative x, is the shorter
        // and wider one.
        resp.Single("Trachea", "Trachea", "Trachea", LatinGender.F, new[] { "Thorax", "Airways" },
            () => Merge(
                Tube(new[] { V(0, 1.505f, 0.024f), V(0, 1.42f, 0.015f), V(0, 1.33f, 0.0f) }, Constant(0.009f), sides: 14),
                Tube(new[] { V(0, 1.33f, 0.0f), V(0.025f, 1.315f, -0.004f), V(0.05f, 1.295f, -0.008f) }, Constant(0.0062f)),
                Tube(new[] { V(0, 1.33f, 0.0f), V(-0.022f, 1.318f, -0.004f), V(-0.045f, 1.302f, -0.008f) }, Constant(0.0068f))),
            "The trachea, or windpipe, is the tube of C-shaped cartilage rings that carries air from the larynx to the chest. At the level of the {Vertebra_T4|fourth thoracic vertebra} it divides into the right and left main bronchi, one for each {Lung|lung}.\n\nIts lining of cilia and mucus sweeps dust upwards out of the airways.");

        var dig = new CatalogueBuilder(list, Categories.Digestive, SceneKind.Organs);
        // Begins level with the trachea but 2 cm behind it, more than the two radii together (9 +
        // 6.8 mm), so the tubes stay apart there. It ends 5 mm below the stomach's first point,
        // which buries the join inside the stomach.
        dig.Single("Oesophagus", "Oesophagus", "Oesophagus", LatinGender.M, new[] { "Thorax", "Mediastinum" },
            () => Tube(new[] { V(0, 1.505f, 0.004f), V(0.002f, 1.4f, -0.01f), V(0.006f, 1.3f, -0.035f), V(0.012f, 1.2f, -0.025f), V(0.035f, 1.145f, 0.0f) },
                Constant(0.0068f), sides: 10),
            "The oesophagus is the muscular tube, about 25 cm long, that carries swallowed food from the pharynx to the {Stomach|stomach}. It runs behind the {Trachea|trachea} and the {Heart|heart} and passes through the {Diaphragm|diaphragm}.\n\nWaves of peristalsis push food along it.");
        // The radius grows from 20 mm to 42.5 mm over the first quarter of the length and then
        // falls evenly to 14.5 mm at the outlet. Both formulas give 0.0425 at t 0.25; if one is
        // changed alone, a ridge appears there.
        dig.Single("Stomach", "Stomach", "Gaster", LatinGender.F, new[] { "Abdomen", "Upper abdomen" },
            () => Tube(new[] { V(0.035f, 1.15f, 0.0f), V(0.07f, 1.14f, 0.015f), V(0.085f, 1.09f, 0.04f), V(0.06f, 1.045f, 0.06f), V(0.015f, 1.045f, 0.06f), V(-0.02f, 1.065f, 0.045f) },
                t => t < 0.25f ? 0.02f + 0.09f * t : 0.0425f - 0.028f * (t - 0.25f) / 0.75f, sides: 16),
            "The stomach is the J-shaped widening of the digestive tract in the upper left abdomen, between the {Oesophagus|oesophagus} and the duodenum. It stores food and mixes it with acid and enzymes into chyme.\n\nIts parts are the cardia, fundus, body and pylorus; the pyloric sphincter lets chyme into the {Small_intestine|small intestine} a little at a time.");
        // One ellipsoid becomes a wedge, thick on the body's right and thin on the left. The warp
        // repeats the centre height 1.135, so the two must be changed together.
        dig.Single("Liver", "Liver", "Hepar", LatinGender.N, new[] { "Abdomen", "Upper abdomen" },
            () => Ellipsoid(V(-0.035f, 1.135f, 0.02f), V(0.102f, 0.055f, 0.072f), 24, 12,
                warp: p =>
                {
                    // Position from right to left as a fraction. This ellipsoid spans x -0.137 to
                    // 0.067, giving u from about 0.08 to 0.97, so the clamp would act only if the
                    // liver were moved or widened.
                    float u = Math.Clamp((p.X + 0.155f) / 0.23f, 0f, 1f);
                    // Height factor about the centre plane: roughly 1.09 at the right end and 0.43
                    // at the left.
                    float thick = 1.15f - 0.75f * u;
                    // Squeezes the height around the centre first and then lifts the thin left end
                    // by up to 2 cm. For x -0.035, u is 0.52, so heights shrink to 0.76 and rise
                    // by about 1 cm.
                    return new Vector3(p.X, 1.135f + (p.Y - 1.135f) * thick + 0.02f * u, p.Z);
                }),
            "The liver is the largest gland of the body, lying under the right dome of the {Diaphragm|diaphragm}. It receives blood from both the hepatic artery and the {Portal_vein|hepatic portal vein}.\n\nIt stores glycogen, makes plasma proteins and bile, breaks down drugs and toxins, and keeps the blood sugar steady. Bile is stored in the {Gallbladder|gallbladder}.");
        dig.Single("Gallbladder", "Gallbladder", "Vesica biliaris", LatinGender.F, new[] { "Abdomen", "Upper abdomen" },
            () => EllipsoidAlong(V(-0.055f, 1.085f, 0.078f), V(0.2f, 1f, 0.4f), 0.026f, 0.011f, 0.011f),
            "The gallbladder is the small pear-shaped sac under the {Liver|liver} that stores and concentrates bile. After a fatty meal it contracts and empties bile through the cystic and common bile ducts into the duodenum.\n\nGallstones can form in it.");
        // Runs from the head on the right to the tail at upper left while the radius narrows. With
        // the hint pointing up, the flattening makes the section taller than it is deep.
        dig.Single("Pancreas", "Pancreas", "Pancreas", LatinGender.N, new[] { "Abdomen", "Upper abdomen" },
            () => Tube(new[] { V(-0.03f, 1.065f, 0.01f), V(0.01f, 1.08f, 0.0f), V(0.05f, 1.09f, -0.015f), V(0.085f, 1.105f, -0.03f) },
                Taper(0.013f, 0.007f), hint: Vector3.UnitY, flatten: Flat(1.2f, 0.7f)),
            "The pancreas lies across the back of the upper abdomen behind the {Stomach|stomach}, its head in the curve of the duodenum and its tail reaching the {Spleen|spleen}.\n\nIts exocrine part makes digestive enzymes; its islets make the hormones insulin and glucagon that control the blood sugar.", depth: 1);
        dig.Single("Small_intestine", "Small intestine", "Intestinum tenue", LatinGender.N, new[] { "Abdomen", "Lower abdomen" },
            SmallIntestineMesh,
            "The small intestine is the coiled tube, about 6 m long, between the {Stomach|stomach} and the {Large_intestine|large intestine}. It has three parts: duodenum, jejunum and ileum.\n\nMost digestion and nearly all absorption of nutrients take place here, across a lining enlarged by circular folds and villi.");
        // The points follow the course of the bowel: up on the body's right, across the front,
        // down on the left, then back to the midline. The first twentieth has a radius of 25 mm
        // for the pouch of the caecum; after that it drops to about 19 mm and narrows to 15 mm.
        dig.Single("Large_intestine", "Large intestine", "Intestinum crassum", LatinGender.N, new[] { "Abdomen", "Lower abdomen" },
            () => Tube(new[]
                {
                    V(-0.075f, 0.92f, 0.04f), V(-0.088f, 0.98f, 0.03f), V(-0.09f, 1.05f, 0.03f), V(-0.075f, 1.075f, 0.05f),
                    V(-0.02f, 1.055f, 0.082f), V(0.04f, 1.06f, 0.08f), V(0.088f, 1.095f, 0.02f), V(0.1f, 1.02f, 0.01f),
                    V(0.095f, 0.95f, 0.02f), V(0.06f, 0.9f, 0.045f), V(0.02f, 0.905f, 0.02f), V(0.002f, 0.88f, -0.04f), V(0, 0.84f, -0.04f),
                }, t => t < 0.05f ? 0.025f : 0.019f - 0.004f * t, sides: 12, spanSegments: 4),
            "The large intestine frames the {Small_intestine|small intestine}: from the caecum with its appendix it runs up as the ascending colon, across as the transverse colon, down as the descending and sigmoid colon, and ends in the rectum and anal canal.\n\nIt absorbs water and salts and turns the remains of digestion into faeces.");

        var uri = new CatalogueBuilder(list, Categories.Urinary, SceneKind.Organs);
        string[] retro = { "Abdomen", "Retroperitoneum" };
        // The right kidney uses the same left-sided shape, built 2 cm lower and then flipped
        // across the midline, because KidneyMesh works only at positive x.
        uri.Pair("Kidney", "Kidney", "Ren", LatinGender.M, retro,
            () => KidneyMesh(1.088f),
            "The kidneys are two bean-shaped organs on the back wall of the abdomen, on either side of the spine at the level of the {Vertebra_T12|twelfth thoracic} to the {Vertebra_L3|third lumbar vertebra}; the right one lies a little lower because of the {Liver|liver}.\n\nThey filter the blood, remove waste as urine and balance water, salts and blood pressure. Urine leaves each kidney by its {Ureter|ureter}.",
            depth: 1, right: () => KidneyMesh(1.068f).MirroredX());
        // The last point falls inside the bladder's ellipsoid, so the tube visibly enters it.
        // Moving the bladder means moving this end too.
        uri.Pair("Ureter", "Ureter", "Ureter", LatinGender.M, retro,
            () => Tube(new[] { V(0.04f, 1.05f, -0.045f), V(0.045f, 0.98f, -0.04f), V(0.042f, 0.91f, -0.02f), V(0.03f, 0.87f, 0.015f), V(0.018f, 0.86f, 0.03f) },
                Constant(0.0028f), sides: 8),
            "The ureter is the muscular tube, about 25 cm long, that carries urine from the {Kidney|kidney} to the {Urinary_bladder|urinary bladder}. Waves of contraction move the urine down.\n\nKidney stones often lodge at its narrow points.", depth: 1);
        uri.Single("Urinary_bladder", "Urinary bladder", "Vesica urinaria", LatinGender.F, new[] { "Pelvis", "Pelvic cavity" },
            () => Ellipsoid(V(0, 0.862f, 0.045f), V(0.034f, 0.026f, 0.028f), 18, 10),
            "The urinary bladder is the hollow muscular organ behind the pubic symphysis that stores urine arriving through the two {Ureter|ureters}. It holds about 400 to 600 ml.\n\nIts detrusor muscle contracts to empty it through the urethra.");

        var lymph = new CatalogueBuilder(list, Categories.Lymph, SceneKind.Organs);
        lymph.Single("Spleen", "Spleen", "Splen", LatinGender.M, new[] { "Abdomen", "Upper abdomen" },
            () => EllipsoidAlong(V(0.102f, 1.125f, -0.05f), V(0.25f, 1f, -0.5f), 0.045f, 0.02f, 0.028f, widthHint: Vector3.UnitX),
            "The spleen is the largest lymphoid organ, lying in the upper left abdomen under the ninth to eleventh {Rib_10|ribs}, behind the {Stomach|stomach}.\n\nIt filters the blood, removes old red blood cells and mounts immune responses against blood-borne germs.");

        var endo = new CatalogueBuilder(list, Categories.Endocrine, SceneKind.Organs);
        // The crossbar's ends, at x ±0.014, lie inside the two lobes, which makes the gland read
        // as one piece.
        endo.Single("Thyroid_gland", "Thyroid gland", "Glandula thyroidea", LatinGender.F, new[] { "Head and neck", "Neck" },
            () => Merge(
                Ellipsoid(V(0.018f, 1.468f, 0.03f), V(0.009f, 0.02f, 0.009f), 12, 8),
                Ellipsoid(V(-0.018f, 1.468f, 0.03f), V(0.009f, 0.02f, 0.009f), 12, 8),
                Capsule(V(0.014f, 1.46f, 0.036f), V(-0.014f, 1.46f, 0.036f), 0.005f, 8)),
            "The thyroid gland is the butterfly-shaped endocrine gland in the front of the neck, its two lobes joined by an isthmus in front of the upper rings of the {Trachea|trachea}.\n\nIts hormones thyroxine and triiodothyronine set the rate of metabolism; it also makes calcitonin.");
        // Each gland is centred just above the upper pole of its kidney: the left at 1.14 over a
        // pole at 1.088 + 0.05 = 1.138, the right at 1.122 over 1.118. The right mesh is written
        // out with x and tilt negated, since a plain mirror image would sit too high. Changing the
        // kidney heights requires changing these.
        endo.Pair("Adrenal_gland", "Adrenal gland", "Glandula suprarenalis", LatinGender.F, retro,
            () => EllipsoidAlong(V(0.045f, 1.14f, -0.055f), V(-0.3f, 1f, 0f), 0.014f, 0.012f, 0.005f),
            "The adrenal gland sits like a cap on the upper pole of each {Kidney|kidney}. Its cortex makes cortisol, aldosterone and sex hormones; its medulla makes adrenaline and noradrenaline.\n\nThese hormones help the body respond to stress and control salt balance and blood pressure.",
            depth: 1, right: () => EllipsoidAlong(V(-0.043f, 1.122f, -0.055f), V(0.3f, 1f, 0f), 0.014f, 0.012f, 0.005f));
    }

    /// <summary>
    /// The sign of x decides the side, and rx is the half-width before warping. The left flag
    /// affects only how strongly the inner face is flattened near the base.
    /// </summary>
    private static MeshBuilder LungMesh(float x, float rx, bool left)
    {
        // An upright ellipsoid with its medial face pressed flat against the mediastinum and
        // its base hollowed over the dome of the diaphragm.
        float cx = x, cy = 1.29f, cz = -0.004f;
        // The lung reaches from 1.17 to 1.41 before warping; the warp works on absolute points,
        // hence the captured centre.
        return Ellipsoid(V(cx, cy, cz), V(rx, 0.12f, 0.076f), 22, 14, warp: p =>
        {
            float dx = p.X - cx;
            // A point is medial when it lies on the midline side of the centre. Comparing signs
            // makes the test work for both lungs; a point exactly at the centre also counts,
            // harmlessly, as its offset is zero.
            bool medial = MathF.Sign(dx) != MathF.Sign(cx);
            // Pulls the inner face to 45 percent of its distance from the centre, so the left
            // lung's innermost x moves from 0.024 to about 0.054. On the left the factor rises to
            // 0.55 at the very base.
            if (medial) dx *= 0.45f + (left ? 0.1f * MathF.Max(0, cy - p.Y) / 0.12f : 0);
            float y = p.Y;
            // Only the lowest 5 cm, below 1.22, is raised. At the bottom, y 1.17, the centre rises
            // by 0.35 × 0.05 = 17.5 mm, and 4 cm to the side by about 8 mm, leaving a hollow. It
            // uses dx after the flattening above, so the order of the two steps matters.
            if (y < cy - 0.07f) y += 0.35f * (cy - 0.07f - y) * MathF.Exp(-dx * dx / 0.002f);
            return new Vector3(cx + dx, y, p.Z);
        });
    }

    /// <summary>
    /// Pushes points outwards, most at mid-height and not at all at the poles, where (p.Y - y) /
    /// 0.05 is ±1. The inner edge moves a full 8 mm, from x 0.035 to 0.043, and the outer edge only
    /// 2.4 mm, which bends the ellipsoid into a bean. The 0.05 and 0.057 must match the ellipsoid's
    /// half-height and centre.
    /// </summary>
    private static MeshBuilder KidneyMesh(float y) => Ellipsoid(V(0.057f, y, -0.058f), V(0.022f, 0.05f, 0.017f), 16, 10,
        warp: p => new Vector3(p.X + 0.008f * (1 - MathF.Pow((p.Y - y) / 0.05f, 2)) * (p.X < 0.057f ? 1 : 0.3f), p.Y, p.Z));

    /// <summary>
    /// Lays one continuous path of 34 points: two leading in from the stomach's outlet, ten for
    /// each of three layers, and two leading out to the caecum.
    /// </summary>
    private static MeshBuilder SmallIntestineMesh()
    {
        // A meandering tube filling the middle of the abdomen, in three layers from back to front.
        var pts = new List<Vector3> { V(-0.02f, 1.065f, 0.03f), V(-0.03f, 1.04f, 0.02f) };
        // Depth of each layer from back to front, added to the z of its points.
        float[] depths = { 0.0f, 0.03f, 0.06f };
        for (int layer = 0; layer < depths.Length; layer++)
        {
            float z = depths[layer];
            for (int row = 0; row < 5; row++)
            {
                float y = 1.03f - row * 0.024f;
                // Alternates the direction from row to row. Adding the layer number keeps the
                // alternation going across layers: layer 0 ends its fifth row at x 0.055, and
                // layer 1 starts at 0.0495 on the same side.
                bool toLeft = (row + layer) % 2 == 0;
                float x0 = toLeft ? -0.055f : 0.055f;
                // Each row is one pass across the belly, for example from x -0.0495 at height 1.03
                // to x 0.055 at 1.022. The start is drawn in by a tenth and the end dropped by 8
                // mm, so the turns slope instead of doubling back on themselves.
                pts.Add(V(x0 * 0.9f, y, z + 0.005f * row));
                pts.Add(V(-x0, y - 0.008f, z + 0.01f));
            }
        }
        // Returns to the body's right, and the final point lies about 1 cm from the first point of
        // the large intestine, well within its 25 mm radius, so the two bowels join.
        pts.Add(V(-0.06f, 0.925f, 0.04f));
        pts.Add(V(-0.072f, 0.93f, 0.04f));
        return Tube(pts, Constant(0.0115f), sides: 10, spanSegments: 5);
    }
}
