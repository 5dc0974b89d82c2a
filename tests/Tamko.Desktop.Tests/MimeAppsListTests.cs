/*
 * Checks that our link handler can be put first among the default applications in the text of a
 * mimeapps list, and taken out again. Lists pairs each starting text with the one expected after
 * AddDefault; the first theory goes forward, adds again, then comes back with RemoveDefault. The
 * second theory covers lists that hold no default of ours.
 */
using Tamko.Desktop.Install;

namespace Tamko.Desktop.Tests;

public class MimeAppsListTests
{
    private const string Type = "x-scheme-handler/tamko";
    private const string Ours = "tamko-link.desktop";

    /// <summary>
    /// The cases in order: no list at all; a list without the section, which goes at the end after
    /// a blank line; a section that gets the line after its last entry; an entry of another
    /// program, which stays behind ours.
    /// </summary>
    public static TheoryData<string?, string> Lists => new()
    {
        { null, "[Default Applications]\nx-scheme-handler/tamko=tamko-link.desktop;\n" },
        {
            "[Added Associations]\ntext/plain=ed.desktop;\n",
            "[Added Associations]\ntext/plain=ed.desktop;\n\n[Default Applications]\nx-scheme-handler/tamko=tamko-link.desktop;\n"
        },
        {
            "[Default Applications]\ntext/html=browser.desktop;\n\n[Added Associations]\ntext/plain=ed.desktop;\n",
            "[Default Applications]\ntext/html=browser.desktop;\nx-scheme-handler/tamko=tamko-link.desktop;\n\n[Added Associations]\ntext/plain=ed.desktop;\n"
        },
        {
            "# mine\n[Default Applications]\nx-scheme-handler/tamko = other.desktop;\n",
            "# mine\n[Default Applications]\nx-scheme-handler/tamko=tamko-link.desktop;other.desktop;\n"
        },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Adding_puts_the_entry_first_and_removing_it_gives_back_what_was_there(string? before, string after)
    {
        var added = MimeAppsList.AddDefault(before, Type, Ours);
        Assert.Equal(after, added);
        // Adding twice must change nothing, or a repeated install would list the handler twice.
        Assert.Equal(added, MimeAppsList.AddDefault(added, Type, Ours));

        var removed = MimeAppsList.RemoveDefault(added, Type, Ours);
        // A line someone wrote with spaces comes back in the list's plain form; everything else as it was.
        Assert.Equal(before?.Replace(" = ", "=", StringComparison.Ordinal), removed);
    }

    [Theory]
    [InlineData("[Default Applications]\nx-scheme-handler/tamko=other.desktop;\n")]
    [InlineData("[Added Associations]\nx-scheme-handler/tamko=tamko-link.desktop;\n")]
    [InlineData("")]
    public void Removing_leaves_a_list_without_our_default_alone(string list)
    {
        // Same compares references: the very string passed in must come back, not a rebuilt copy.
        // Our name under Added Associations is not a default, so it stays.
        Assert.Same(list, MimeAppsList.RemoveDefault(list, Type, Ours));
    }
}
