/*
 * Checks the two pure naming rules behind links without building a world: linkStructureName
 * completes a link from the selection, and linkTargets turns the result into the registered
 * versions to highlight.
 */
using Strovane;

namespace App.Tests.scene;

public class LinkRuleTests
{
    /// <summary>
    /// An attachment link without a selection has no region to name and gives null, while other
    /// links pass through unchanged whatever is selected.
    /// </summary>
    [Theory]
    [InlineData("Att_Origin", "Deltoid_L", "Att_Origin_Deltoid")]
    [InlineData("Att_Origin", "Deltoid_R", "Att_Origin_Deltoid")]
    [InlineData("Att_Insertion", "Heart", "Att_Insertion_Heart")]
    [InlineData("Att_Origin", "", null)]
    [InlineData("Att_Origin", null, null)]
    [InlineData("Femur", "Deltoid_L", "Femur")]
    [InlineData("Femur", null, "Femur")]
    public void An_attachment_link_is_completed_with_the_selection_less_its_side(string link, string selected, string expected) =>
        Assert.Equal(expected, QEV_ObjectManager.linkStructureName(link, selected));

    [Theory]
    // A paired link reaches both sides; a side-less one itself.
    [InlineData("Femur", "", "Femur_L Femur_R")]
    [InlineData("Heart", "", "Heart")]
    // An attachment link reaches nothing unless its completed name itself is registered.
    [InlineData("Att_Origin", "Deltoid_L", "Att_Origin_Deltoid Att_Origin_Deltoid_L")]
    [InlineData("Att_Insertion", "Deltoid_L", "")]
    [InlineData("Nothing", "", "")]
    public void A_link_reaches_the_registered_versions_of_its_structure(string link, string selected, string expected)
    {
        // Att_Insertion_Deltoid is absent although its _L version is present, so that link must
        // reach nothing; Att_Origin_Deltoid is present and brings its _L version along.
        var registered = new HashSet<string> { "Femur_L", "Femur_R", "Heart", "Att_Origin_Deltoid", "Att_Origin_Deltoid_L", "Att_Insertion_Deltoid_L" };
        Assert.Equal(expected, string.Join(" ", QEV_ObjectManager.linkTargets(link, selected, registered.Contains)));
    }
}
