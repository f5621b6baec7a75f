using System.Numerics;

namespace Strovane.ContentBuilder.Catalogue;

/// <summary>
/// Landmarks of the 1.75 m body shared by several systems: the curve of the vertebral column and
/// the vertebrae placed on it.
/// </summary>
internal static class Body
{
    // (height, depth) of the vertebral bodies' centre line: cervical lordosis, thoracic kyphosis, lumbar lordosis.
    private static readonly (float y, float z)[] SpineLine =
    {
        (1.565f, -0.008f), (1.44f, -0.030f), (1.30f, -0.072f), (1.14f, -0.052f), (1.05f, -0.022f), (0.975f, -0.030f),
    };

    public static float SpineZ(float y)
    {
        if (y >= SpineLine[0].y) return SpineLine[0].z;
        for (int i = 0; i + 1 < SpineLine.Length; i++)
        {
            var (y0, z0) = SpineLine[i];
            var (y1, z1) = SpineLine[i + 1];
            if (y <= y0 && y >= y1)
            {
                float u = (y0 - y) / (y0 - y1);
                u = u * u * (3 - 2 * u);
                return z0 + (z1 - z0) * u;
            }
        }
        return SpineLine[^1].z;
    }

    // The trunk under the flat muscles at height y: half width, depth in front of and behind a centre z.
    private static readonly (float y, float w, float front, float back, float z)[] TrunkLine =
    {
        (0.88f, 0.155f, 0.07f, 0.11f, -0.005f), (0.95f, 0.149f, 0.098f, 0.105f, -0.003f), (1.03f, 0.137f, 0.106f, 0.10f, 0f),
        (1.1f, 0.148f, 0.113f, 0.105f, -0.005f),
        (1.2f, 0.152f, 0.108f, 0.112f, -0.015f), (1.3f, 0.155f, 0.115f, 0.12f, -0.025f), (1.4f, 0.15f, 0.10f, 0.115f, -0.03f),
        (1.46f, 0.14f, 0.08f, 0.09f, -0.045f),
    };

    private static (float w, float front, float back, float z) TrunkAt(float y)
    {
        if (y <= TrunkLine[0].y) { var a = TrunkLine[0]; return (a.w, a.front, a.back, a.z); }
        for (int i = 0; i + 1 < TrunkLine.Length; i++)
        {
            var a = TrunkLine[i];
            var b = TrunkLine[i + 1];
            if (y > b.y) continue;
            float u = (y - a.y) / (b.y - a.y);
            u = u * u * (3 - 2 * u);
            return (a.w + (b.w - a.w) * u, a.front + (b.front - a.front) * u, a.back + (b.back - a.back) * u, a.z + (b.z - a.z) * u);
        }
        var l = TrunkLine[^1];
        return (l.w, l.front, l.back, l.z);
    }

    /// <summary>
    /// Point on the trunk's muscle surface at height y; angle 0 is the front midline, pi/2 the left side
    /// and pi the back midline. Negative angles give the right side.
    /// </summary>
    public static Vector3 Trunk(float y, float angle)
    {
        var (w, front, back, z) = TrunkAt(y);
        float c = MathF.Cos(angle);
        return new Vector3(w * MathF.Sin(angle), y, z + c * (c >= 0 ? front : back));
    }

    /// <summary>Outward direction of the trunk surface at height y and angle.</summary>
    public static Vector3 TrunkOutward(float y, float angle)
    {
        var (w, front, back, _) = TrunkAt(y);
        float c = MathF.Cos(angle);
        return Vector3.Normalize(new Vector3(MathF.Sin(angle) / w, 0, c / (c >= 0 ? front : back)));
    }

    public readonly record struct Vertebra(string Name, string Region, int Number, float Y, float Z, float Radius, float Height);

    public static readonly Vertebra[] Vertebrae = BuildVertebrae();

    private static Vertebra[] BuildVertebrae()
    {
        var list = new List<Vertebra>();
        for (int i = 0; i < 7; i++)
        {
            float y = 1.545f - i * 0.0175f;
            list.Add(new Vertebra("C" + (i + 1), "Cervical", i + 1, y, SpineZ(y), 0.0105f + i * 0.0004f, 0.011f));
        }
        for (int i = 0; i < 12; i++)
        {
            float y = 1.418f - i * 0.0255f;
            list.Add(new Vertebra("T" + (i + 1), "Thoracic", i + 1, y, SpineZ(y), 0.013f + i * 0.0008f, 0.018f));
        }
        for (int i = 0; i < 5; i++)
        {
            float y = 1.104f - i * 0.032f;
            list.Add(new Vertebra("L" + (i + 1), "Lumbar", i + 1, y, SpineZ(y), 0.024f + i * 0.001f, 0.024f));
        }
        return list.ToArray();
    }

    public static Vertebra Find(string name) => Vertebrae.First(v => v.Name == name);

    /// <summary>Centre of the vertebral canal at height y, just behind the vertebral bodies.</summary>
    public static Vector3 Canal(float y)
    {
        float r = y > 1.43f ? 0.011f : y > 1.12f ? 0.018f : 0.025f;
        return new Vector3(0, y, SpineZ(y) - r * 1.35f);
    }

    public static readonly string[] RomanNumerals = { "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII" };
}
