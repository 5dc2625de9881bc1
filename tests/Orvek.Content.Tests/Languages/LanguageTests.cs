/*
 * Compares the language tables with one another and with the numbers that code uses to look texts
 * up. The first table in the list is the yardstick: its keys must be unique, and each table's
 * outline must equal its outline. The other test walks the constants of TextNumbers by reflection
 * and uses each as an index.
 */
using System.Text.RegularExpressions;

namespace Orvek.Content.Tests;

public sealed class LanguageTests
{
    [Fact]
    public void Every_language_has_each_text_once_under_the_same_number_with_the_same_blanks()
    {
        var english = Outline(LanguageFiles.All[0]);

        Assert.Empty(english.GroupBy(text => text.Key).Where(twins => twins.Count() > 1).Select(twins => twins.Key));
        Assert.All(LanguageFiles.All, language => Assert.Equal(english, Outline(language)));
    }

    [Fact]
    public void Every_text_number_has_a_text()
    {
        var numbers = typeof(TextNumbers).GetFields().Select(field => (int)field.GetRawConstantValue()!);

        Assert.All(
            LanguageFiles.All,
            language => Assert.All(numbers, number => Assert.NotEmpty(language.Text.Data[number].Text))
        );
    }

    /// <summary>
    /// Only positions up to PartyInvitesYou are compared; later texts get 0, so they may stand
    /// anywhere as long as their key exists. Sorting the blanks lets a translation reorder them:
    /// "{1} of {0}" and "{0}: {1}" both give "{0}{1}".
    /// </summary>
    private static List<(string Key, int Number, string Blanks)> Outline(kx_LanguageInfo language) =>
        [
            .. language
                .Text.Data.Select(
                    (text, number) =>
                        (
                            Key: text.StringID,
                            Number: number <= TextNumbers.PartyInvitesYou ? number : 0,
                            Blanks: string.Concat(
                                Regex.Matches(text.Text, @"\{\d\}").Select(blank => blank.Value).Order()
                            )
                        )
                )
                .Where(text => text.Key != "")
                .OrderBy(text => text.Key, StringComparer.Ordinal),
        ];
}
