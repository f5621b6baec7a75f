/*
 * Checks that both name comparers follow UserLocale.Culture and that start-up saves the user's
 * culture there before switching the process to the invariant one. Cultures are shared state, so
 * both tests save them first and restore them in finally.
 */
using System.Globalization;
using Strovane;

namespace App.Tests.core;

/// Names are ordered in the user's locale although the process runs with the invariant culture.
[Collection("World")]
public class UserLocaleTests
{
    static void WithLocales(string user, Action body)
    {
        var savedUser = UserLocale.Culture;
        var savedCurrent = CultureInfo.CurrentCulture;
        try
        {
            UserLocale.Culture = new CultureInfo(user);
            // With the process invariant, a comparer that used the current culture would put "ö"
            // beside "o" and fail the Swedish cases.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            body();
        }
        finally
        {
            UserLocale.Culture = savedUser;
            CultureInfo.CurrentCulture = savedCurrent;
        }
    }

    // Swedish puts "å", "ä" and "ö" after "z", in that order; English sorts them with "a" and "o".
    [Theory]
    [InlineData("sv-SE", "oxe zebra öra")]
    [InlineData("en-US", "öra oxe zebra")]
    [InlineData("sv-SE", "zebra åka ära öra")]
    [InlineData("en-GB", "åka ära öra zebra")]
    public void BothComparersSortInTheUsersLocale(string user, string expected)
    {
        // The input is the expected order reversed, so a comparer that left the words as they
        // stand would fail.
        var words = expected.Split(' ').Reverse().ToArray();
        WithLocales(user, () =>
        {
            // The namespace is written out because System has a StringComparer too.
            Assert.Equal(expected, string.Join(" ", words.OrderBy(w => w, new Strovane.StringComparer())));
            var entries = words.Select(w => new anatomyObject("Bones", w, null)).ToList();
            entries.Sort(new AnatomyComparer());
            Assert.Equal(expected, string.Join(" ", entries.Select(e => e.anatomyName)));
        });
    }

    [Fact]
    public void StartUpKeepsTheUsersLocaleAndParsesNumbersInvariantly()
    {
        var savedUser = UserLocale.Culture;
        var saved = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture,
            CultureInfo.DefaultThreadCurrentUICulture);
        try
        {
            // German uses the comma as decimal sign: under it "1.5" would parse as 15 and 1.5f
            // would print as "1,5", so the checks below fail if the switch does not happen.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            UserLocale.UseInvariantCultureKeepingTheUsers();
            Assert.Equal("de-DE", UserLocale.Culture.Name);
            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            Assert.Equal(1.5f, float.Parse("1.5"));
            Assert.Equal(1.5f, MathParsers.floatParse("1.5"));
            Assert.Equal("1.5", 1.5f.ToString());
        }
        finally
        {
            UserLocale.Culture = savedUser;
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture,
                CultureInfo.DefaultThreadCurrentUICulture) = saved;
        }
    }
}
