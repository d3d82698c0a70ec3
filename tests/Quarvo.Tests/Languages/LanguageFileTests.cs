/*
 * Checks how LanguageTable.Parse turns the text of a language file into entries, and how
 * ResourceName maps a language code to a resource. Both take plain strings, so no harness is
 * needed.
 */
using Quarvo.Services;

namespace Quarvo.Tests.Languages;

public class LanguageFileTests
{
    public static TheoryData<string, string, string[]> Files => new()
    {
        { "backslash-n makes a line break", "A=one\\ntwo", ["A=one\ntwo"] },
        { "every backslash-n, not just the first", "A=1\\n2\\n3", ["A=1\n2\n3"] },
        { "a # line defines nothing, even with =", "#A=hidden\nB=shown", ["B=shown"] },
        { "a # line after entries", "A=1\n# B=2", ["A=1"] },
        { "the first = ends the key", "A=b=c", ["A=b=c"] },
        { "the text keeps its spaces", "A= spaced out ", ["A= spaced out "] },
        { "an empty text", "A=", ["A="] },
        { "CR LF ends a line and stays out of the text", "A=1\r\nB=2\r\n", ["A=1", "B=2"] },
        { "blank lines are skipped", "\n\nA=1\r\n\r\n\nB=2\n", ["A=1", "B=2"] },
        { "a line without = is skipped", "just words\nA=x", ["A=x"] },
        { "a byte-order mark stays out of the first key", "\uFEFFA=1", ["A=1"] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_language_file_reads_as_its_entries(string rule, string file, string[] entries)
    {
        var table = LanguageTable.Parse(file);

        // Entries are compared as key=text strings in ordinal order, so a row must list its
        // expected entries in that order. The rule only serves as the failure message.
        Assert.True(entries.SequenceEqual(table.Entries.Select(e => e.Key + "=" + e.Value).Order(StringComparer.Ordinal)), rule);
    }

    [Theory]
    [InlineData("EN", "Languages/en")]
    [InlineData("es", "Languages/es")]
    [InlineData(" Fr ", "Languages/fr")]
    [InlineData("DE", "Languages/de")]
    [InlineData("IT", null)]
    [InlineData("../en", null)]
    public void Only_the_four_languages_name_a_text_resource(string code, string? resource)
    {
        // Case and surrounding spaces do not matter, as " Fr " gives Languages/fr, while an
        // unknown code or a path such as "../en" gives null.
        Assert.Equal(resource, LanguageTable.ResourceName(code));
    }
}
