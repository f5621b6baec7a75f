namespace Strovane;

/// Copy-on-write operations on plain arrays. Every operation that adds or removes elements
/// returns a new array and leaves its input alone (Sort alone works in place); callers store the
/// result in place of the old array. Remember that Push inserts at the FRONT: pushing a, b, c
/// gives [c, b, a]; PushLast appends.
public static class ArrayTools
{
    // Equality of Remove, Contains and friends: equal text for strings, equal value for value
    // kinds, identity for everything else (scene objects and records).
    static bool Same<T>(T a, T b)
    {
        if (typeof(T).IsValueType) return EqualityComparer<T>.Default.Equals(a, b);
        if (a is string sa) return b is string sb && string.Equals(sa, sb, StringComparison.Ordinal);
        return ReferenceEquals(a, b);
    }

    static void NotNull<T>(T[] array, string name = "array")
    {
        if (array == null) throw new ArgumentNullException(name);
    }

    // ---- adding -------------------------------------------------------------------------

    public static T[] Push<T>(T[] array, T value) => InsertAt(array, value, 0);

    public static T[] PushLast<T>(T[] array, T value)
    {
        NotNull(array);
        return InsertAt(array, value, array.Length);
    }

    public static T[] InsertAt<T>(T[] array, T value, int index)
    {
        NotNull(array);
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"insert position outside 0..{array.Length}");
        var result = new T[array.Length + 1];
        Array.Copy(array, 0, result, 0, index);
        result[index] = value;
        Array.Copy(array, index, result, index + 1, array.Length - index);
        return result;
    }

    public static T[] InsertAt<T>(T[] array, T[] values, int index)
    {
        NotNull(array);
        NotNull(values, nameof(values));
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"insert position outside 0..{array.Length}");
        var result = new T[array.Length + values.Length];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(values, 0, result, index, values.Length);
        Array.Copy(array, index, result, index + values.Length, array.Length - index);
        return result;
    }

    // ---- removing -----------------------------------------------------------------------

    /// Drops the first element; an empty array gives a new empty array.
    public static T[] Pop<T>(T[] array) => RemoveAt(array, 0, 1);

    public static T[] Pop<T>(T[] array, int count) => RemoveAt(array, 0, count);

    /// Drops the last element; an empty array gives a new empty array.
    public static T[] PopLast<T>(T[] array)
    {
        NotNull(array);
        return array.Length == 0 ? Array.Empty<T>() : RemoveAt(array, array.Length - 1, 1);
    }

    public static T[] PopLast<T>(T[] array, int count)
    {
        NotNull(array);
        count = Math.Clamp(count, 0, array.Length);
        return RemoveAt(array, array.Length - count, count);
    }

    public static T[] RemoveAt<T>(T[] array, int index)
    {
        NotNull(array);
        if (index < 0 || index >= array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"index outside 0..{array.Length - 1}");
        return RemoveAt(array, index, 1);
    }

    /// A new array without the `count` elements from `start`. A run reaching past the end stops
    /// at the end; an empty array gives a new empty array.
    public static T[] RemoveAt<T>(T[] array, int start, int count)
    {
        NotNull(array);
        int n = array.Length;
        if (n == 0) return Array.Empty<T>();
        if (start < 0 || start > n)
            throw new ArgumentOutOfRangeException(nameof(start), start, $"start outside 0..{n}");
        count = Math.Clamp(count, 0, n - start);
        var result = new T[n - count];
        Array.Copy(array, 0, result, 0, start);
        Array.Copy(array, start + count, result, start, n - start - count);
        return result;
    }

    public static T[] RemoveRange<T>(T[] array, int start, int end) => RemoveAt(array, start, end - start + 1);

    /// Without the first element equal to `value`; when there is none, the very same array.
    public static T[] Remove<T>(T[] array, T value)
    {
        int i = IndexOf(array, value);
        return i < 0 ? array : RemoveAt(array, i, 1);
    }

    public static T[] RemoveAll<T>(T[] array, T value)
    {
        NotNull(array);
        var result = new List<T>(array.Length);
        foreach (var e in array)
            if (!Same(e, value)) result.Add(e);
        return result.ToArray();
    }

    // ---- queries and whole arrays -------------------------------------------------------

    public static int IndexOf<T>(T[] array, T value)
    {
        NotNull(array);
        for (int i = 0; i < array.Length; i++)
            if (Same(array[i], value)) return i;
        return -1;
    }

    public static bool Contains<T>(T[] array, T value) => IndexOf(array, value) >= 0;

    public static T[] Concat<T>(params T[][] arrays)
    {
        if (arrays == null || arrays.Length == 0) return Array.Empty<T>();
        int total = 0;
        foreach (var a in arrays) total += a?.Length ?? 0;
        var result = new T[total];
        int at = 0;
        foreach (var a in arrays)
        {
            if (a == null) continue;
            Array.Copy(a, 0, result, at, a.Length);
            at += a.Length;
        }
        return result;
    }

    /// source[start] to source[end], both included; end = start - 1 gives an empty array.
    public static T[] SubArray<T>(T[] source, int start, int end)
    {
        NotNull(source, nameof(source));
        int length = end - start + 1;
        if (start < 0 || length < 0 || start + length > source.Length)
            throw new ArgumentOutOfRangeException(nameof(end), $"range {start}..{end} outside 0..{source.Length - 1}");
        var result = new T[length];
        Array.Copy(source, start, result, 0, length);
        return result;
    }

    /// Sorts the given array in place and returns that same array.
    public static T[] Sort<T>(T[] array, IComparer<T> compare)
    {
        NotNull(array);
        Array.Sort(array, compare);
        return array;
    }

    public static T[] Sort<T>(T[] array, Comparison<T> compare)
    {
        NotNull(array);
        Array.Sort(array, compare);
        return array;
    }

    // ---- moving -------------------------------------------------------------------------

    /// On a copy, moves the run of `count` elements at `indice` by `decalage` places (negative:
    /// towards the front); the elements passed over close up behind it. The run is first
    /// narrowed to stay inside the array.
    public static T[] Shift<T>(T[] array, int indice, int count, int decalage)
    {
        if (array == null) return null;
        var result = (T[])array.Clone();
        int n = array.Length;
        if (n == 0) return result;
        indice = Math.Clamp(indice, 0, n - 1);
        count = Math.Clamp(count, 0, n - indice);
        decalage = Math.Clamp(decalage, -indice, n - indice - count);
        if (count == 0 || decalage == 0) return result;

        var run = new T[count];
        Array.Copy(array, indice, run, 0, count);
        if (decalage > 0)
            Array.Copy(array, indice + count, result, indice, decalage);
        else
            Array.Copy(array, indice + decalage, result, indice + decalage + count, -decalage);
        Array.Copy(run, 0, result, indice + decalage, count);
        return result;
    }

    public static T[] Shl<T>(T[] array, int indice) => Shift(array, indice, 1, -1);
    public static T[] Shr<T>(T[] array, int indice) => Shift(array, indice, 1, 1);

    public static T[] Shuffle<T>(T[] array)
    {
        NotNull(array);
        return Shuffle(array, 0, array.Length - 1);
    }

    /// A copy with elements start..end in random order.
    public static T[] Shuffle<T>(T[] array, int start, int end)
    {
        NotNull(array);
        var result = (T[])array.Clone();
        start = Math.Max(start, 0);
        end = Math.Min(end, array.Length - 1);
        for (int i = end; i > start; i--)
        {
            int j = Random.Shared.Next(start, i + 1);
            (result[i], result[j]) = (result[j], result[i]);
        }
        return result;
    }

    public static T[] Sow<T>(T[] array, T value, int count)
    {
        NotNull(array);
        return Sow(array, value, count, 0, array.Length - 1, true);
    }

    /// A copy with `count` copies of `value` inserted one by one at random places between the
    /// bounds; the upper bound grows by one with each insertion.
    public static T[] Sow<T>(T[] array, T value, int count, int lowerBound, int upperBound, bool includeBounds)
    {
        NotNull(array);
        var result = array;
        for (int k = 0; k < count; k++)
        {
            int lo = includeBounds ? lowerBound : lowerBound + 1;
            int hi = includeBounds ? upperBound + 1 : upperBound;
            lo = Math.Clamp(lo, 0, result.Length);
            hi = Math.Clamp(hi, lo, result.Length);
            result = InsertAt(result, value, Random.Shared.Next(lo, hi + 1));
            upperBound++;
        }
        return result == array ? (T[])array.Clone() : result;
    }

    // ---- making -------------------------------------------------------------------------

    public static T[] CreateRepeat<T>(T value, int count)
    {
        var result = new T[Math.Max(count, 0)];
        Array.Fill(result, value);
        return result;
    }

    public static T[] Create<T>(int count, Func<T> constructor)
    {
        var result = new T[Math.Max(count, 0)];
        for (int i = 0; i < result.Length; i++) result[i] = constructor();
        return result;
    }

    public static T[] Create<T>(int count, Func<int, T> constructor)
    {
        var result = new T[Math.Max(count, 0)];
        for (int i = 0; i < result.Length; i++) result[i] = constructor(i);
        return result;
    }

    /// `count` integers from min (included) to max (excluded).
    public static int[] CreateRandom(int count, int min, int max)
    {
        var rng = new Random(unchecked((int)DateTime.Now.Ticks));
        var result = new int[Math.Max(count, 0)];
        for (int i = 0; i < result.Length; i++) result[i] = rng.Next(min, max);
        return result;
    }

    // ---- sets ---------------------------------------------------------------------------

    /// The distinct elements of A not in B; when there are none, those of B not in A.
    public static T[] Difference<T>(T[] arrayA, T[] arrayB)
    {
        var ab = Distinct(arrayA, e => !Contains(arrayB, e));
        return ab.Length > 0 ? ab : Distinct(arrayB, e => !Contains(arrayA, e));
    }

    /// The distinct elements of A also in B; when there are none, the same from B's side.
    public static T[] Intersection<T>(T[] arrayA, T[] arrayB)
    {
        var ab = Distinct(arrayA, e => Contains(arrayB, e));
        return ab.Length > 0 ? ab : Distinct(arrayB, e => Contains(arrayA, e));
    }

    static T[] Distinct<T>(T[] array, Func<T, bool> keep)
    {
        NotNull(array);
        var result = new List<T>();
        foreach (var e in array)
        {
            if (!keep(e)) continue;
            bool seen = false;
            foreach (var r in result)
                if (Same(r, e)) { seen = true; break; }
            if (!seen) result.Add(e);
        }
        return result.ToArray();
    }

    // ---- mapping ------------------------------------------------------------------------

    public static T[] Update<T>(T[] array, Func<T, T> selectFunc)
    {
        NotNull(array);
        return Update(array, selectFunc, 0, array.Length - 1);
    }

    public static T[] Update<T>(T[] array, Func<T, T> selectFunc, int start, int end) =>
        Update(array, (e, _) => selectFunc(e), start, end);

    public static T[] Update<T>(T[] array, Func<T, int, T> selectFunc)
    {
        NotNull(array);
        return Update(array, selectFunc, 0, array.Length - 1);
    }

    public static T[] Update<T>(T[] array, Func<T, int, T> selectFunc, int start, int end)
    {
        NotNull(array);
        var result = (T[])array.Clone();
        start = Math.Max(start, 0);
        end = Math.Min(end, array.Length - 1);
        for (int i = start; i <= end; i++) result[i] = selectFunc(result[i], i);
        return result;
    }
}
