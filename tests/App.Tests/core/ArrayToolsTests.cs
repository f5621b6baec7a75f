/*
 * Checks the ArrayTools helpers, which treat plain arrays as lists. Operations that change the
 * contents return a new array and leave the input alone, except Sort, which works in place, and
 * Remove, which hands back the same array when nothing matches. Range arguments name a first and a
 * last index, both included. The tests are independent and share no state.
 */
using Strovane;

namespace App.Tests.core;

public class ArrayToolsTests
{
    /// <summary>
    /// Equality goes by name, so two items can be equal yet be different objects, which is what the
    /// identity test needs.
    /// </summary>
    sealed class Item { public string name; public override bool Equals(object o) => o is Item i && i.name == name; public override int GetHashCode() => name.GetHashCode(); }

    [Fact]
    public void PushPutsAtTheFrontPushLastAppends()
    {
        var pushed = Array.Empty<string>();
        var appended = Array.Empty<string>();
        // The same three items go through both methods: Push ends with the newest first, PushLast
        // keeps the order of arrival.
        foreach (var s in new[] { "a", "b", "c" })
        {
            pushed = ArrayTools.Push(pushed, s);
            appended = ArrayTools.PushLast(appended, s);
        }
        Assert.Equal(new[] { "c", "b", "a" }, pushed);
        Assert.Equal(new[] { "a", "b", "c" }, appended);
    }

    /// <summary>
    /// The results are dropped on purpose; only the source matters here.
    /// </summary>
    [Fact]
    public void OperationsLeaveTheInputAlone()
    {
        var source = new[] { 1, 2, 3 };
        ArrayTools.Push(source, 0);
        ArrayTools.Pop(source);
        ArrayTools.PopLast(source);
        ArrayTools.RemoveAt(source, 1);
        ArrayTools.Shift(source, 0, 1, 2);
        Assert.Equal(new[] { 1, 2, 3 }, source);
    }

    /// <summary>
    /// Pop takes the first element and PopLast the last. An empty array is accepted and gives an
    /// empty one, and Pop returns a new object even then.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], new int[0])]
    [InlineData(new[] { 7 }, new int[0], new int[0])]
    [InlineData(new[] { 1, 2, 3 }, new[] { 2, 3 }, new[] { 1, 2 })]
    public void PopAndPopLast(int[] source, int[] afterPop, int[] afterPopLast)
    {
        var popped = ArrayTools.Pop(source);
        Assert.Equal(afterPop, popped);
        Assert.NotSame(source, popped);
        Assert.Equal(afterPopLast, ArrayTools.PopLast(source));
    }

    [Fact]
    public void RemoveTakesTheFirstMatchByIdentityAndReturnsTheSameArrayWhenAbsent()
    {
        var a = new Item { name = "a" };
        var b = new Item { name = "b" };
        var twin = new Item { name = "a" }; // equal by value, but a different object
        var list = new[] { a, b, a };

        // Getting the same object back lets a caller see that nothing was removed. The twin would
        // match if Equals were used.
        Assert.Same(list, ArrayTools.Remove(list, twin));
        Assert.False(ArrayTools.Contains(list, twin));
        // Only the first a goes; the one at the end stays.
        Assert.Equal(new[] { b, a }, ArrayTools.Remove(list, a));
        Assert.False(ArrayTools.Contains(Array.Empty<Item>(), a));
    }

    [Fact]
    public void TextsCompareByContent()
    {
        // Building the string at run time gives an object distinct from the literal "y", so a
        // comparison by reference would fail.
        var list = new[] { "x", new string('y', 1), "z" };
        Assert.True(ArrayTools.Contains(list, string.Concat("", "y")));
        Assert.Equal(new[] { "x", "z" }, ArrayTools.Remove(list, new string('y', 1)));
    }

    /// <summary>
    /// The length is end − start + 1, so 0 to −1 is the way to ask for nothing: −1 − 0 + 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, new string[0])]
    [InlineData(0, 1, new[] { "a", "b" })]
    [InlineData(1, 2, new[] { "b", "c" })]
    public void SubArrayIncludesBothEnds(int start, int end, string[] expected)
    {
        Assert.Equal(expected, ArrayTools.SubArray(new[] { "a", "b", "c" }, start, end));
    }

    [Fact]
    public void ConcatJoinsInOrder()
    {
        Assert.Empty(ArrayTools.Concat<string>());
        Assert.Equal(new[] { "a", "b", "c" }, ArrayTools.Concat(new[] { "a" }, new string[0], new[] { "b", "c" }));
    }

    /// <summary>
    /// Callers holding the array see the new order, because the returned array is the same object.
    /// </summary>
    [Fact]
    public void SortWorksInPlace()
    {
        var held = new[] { "pear", "apple", "fig" };
        var returned = ArrayTools.Sort(held, StringComparer.Ordinal);
        Assert.Same(held, returned);
        Assert.Equal(new[] { "apple", "fig", "pear" }, held);
    }

    [Fact]
    public void MisuseIsReportedNotSilentlyCorrupted()
    {
        var list = new[] { 1, 2 };
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayTools.RemoveAt(list, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayTools.InsertAt(list, 9, 3));
        // With the end included, index 2 lies one past the last element of a two-element array.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayTools.SubArray(list, 1, 2));
        Assert.Throws<ArgumentNullException>(() => ArrayTools.Push(null, 1));
        // a run reaching past the end stops at the end
        Assert.Equal(new[] { 1 }, ArrayTools.RemoveAt(list, 1, 5));
    }

    /// <summary>
    /// The run is lifted out and put back with its first element at indice + decalage, kept within
    /// the array. For 3, 2, −2 the run 3, 4 starts at index 1, after the 0. For 4, 1, 5 the last
    /// place is already taken, so the move shrinks to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, new[] { 0, 2, 3, 1, 4 })]   // run of one moves right by two
    [InlineData(3, 2, -2, new[] { 0, 3, 4, 1, 2 })]  // run of two moves to the front
    [InlineData(4, 1, 5, new[] { 0, 1, 2, 3, 4 })]   // already at the end: narrowed to no move
    [InlineData(0, 1, -1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(3, 9, -1, new[] { 0, 1, 3, 4, 2 })]  // count narrowed to the two that exist
    public void ShiftMovesARunAndClosesUpBehindIt(int indice, int count, int decalage, int[] expected)
    {
        Assert.Equal(expected, ArrayTools.Shift(new[] { 0, 1, 2, 3, 4 }, indice, count, decalage));
    }

    [Fact]
    public void ShuffleAndSowKeepTheElements()
    {
        var source = Enumerable.Range(0, 20).ToArray();
        // The order is random, so the result is sorted before comparing: this proves that nothing
        // was lost or doubled.
        Assert.Equal(source, ArrayTools.Shuffle(source).OrderBy(i => i));
        var shuffledTail = ArrayTools.Shuffle(source, 10, 19);
        Assert.Equal(source[..10], shuffledTail[..10]);

        // Four default values are scattered among the three elements, giving 3 + 4 = 7. No source
        // element is 0, so the zeros can be counted and the others checked for order.
        var sown = ArrayTools.Sow(new[] { 1, 2, 3 }, 0, 4);
        Assert.Equal(7, sown.Length);
        Assert.Equal(4, sown.Count(v => v == 0));
        Assert.Equal(new[] { 1, 2, 3 }, sown.Where(v => v != 0));
    }

    [Fact]
    public void SetOperationsFallBackToTheOtherSide()
    {
        // Results hold no duplicates: the second 1 is dropped.
        Assert.Equal(new[] { 1, 3 }, ArrayTools.Difference(new[] { 1, 2, 3, 1 }, new[] { 2 }));
        // Nothing of the first array is left after taking out 2, so the answer is what only the
        // second has: 5, once.
        Assert.Equal(new[] { 5 }, ArrayTools.Difference(new[] { 2 }, new[] { 2, 5, 5 }));
        Assert.Equal(new[] { 2 }, ArrayTools.Intersection(new[] { 1, 2, 2 }, new[] { 2, 4 }));
        Assert.Empty(ArrayTools.Intersection(new[] { 1 }, new[] { 4 }));
    }

    [Fact]
    public void UpdateMapsOnlyTheRange()
    {
        // Indices 1 and 2 are both included; the elements outside the range are copied unchanged.
        Assert.Equal(new[] { 1, 20, 30, 4 }, ArrayTools.Update(new[] { 1, 2, 3, 4 }, v => v * 10, 1, 2));
        Assert.Equal(new[] { 0, 2, 4 }, ArrayTools.Update(new[] { 0, 1, 2 }, (v, i) => v + i));
        Assert.Equal(new[] { 0, 1, 4 }, ArrayTools.Create(3, i => i * i));
    }
}
