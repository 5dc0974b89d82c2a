/*
 * Checks the file names tried when loading the espeak-ng library and the installation hints for
 * Windows and for other systems, with the environment passed in as a function so both can be
 * tested on one machine.
 */
using Tamko.Desktop.Speech;

namespace Tamko.Desktop.Tests;

public class EspeakPlacesTests
{
    [Theory]
    [InlineData(null, @"C:\Program Files\eSpeak NG\libespeak-ng.dll")]
    [InlineData(@"C:\Program Files", @"C:\Program Files\eSpeak NG\libespeak-ng.dll")]
    [InlineData(@"D:\Programme\", @"D:\Programme\eSpeak NG\libespeak-ng.dll")]
    public void On_windows_the_library_is_looked_for_by_name_then_in_espeak_ngs_install_folder(string? programFiles, string installed)
    {
        // The lookup answers only for "ProgramFiles", so a null shows the fallback to C:\Program
        // Files, and a folder ending in a backslash must not gain a second one.
        var candidates = EspeakPlaces.Candidates(windows: true, name => name == "ProgramFiles" ? programFiles : null);
        Assert.Equal(["libespeak-ng.dll", installed], candidates);
    }

    [Fact]
    public void Elsewhere_the_library_is_looked_for_by_its_name_only()
    {
        // The lookup offers a Windows folder for every name, proving that it is ignored here.
        var candidates = EspeakPlaces.Candidates(windows: false, _ => @"C:\Program Files");
        Assert.Equal([EspeakPlaces.FileName(false)], candidates);
        Assert.DoesNotContain("eSpeak NG", candidates[0]);
    }

    [Theory]
    [InlineData(true, "espeak-ng-X64.msi", "apt-get")]
    [InlineData(false, "apt-get install libespeak-ng1 espeak-ng-data", ".msi")]
    public void The_hint_names_what_a_family_installs_on_that_system(bool windows, string named, string notNamed)
    {
        Assert.Contains(named, EspeakPlaces.LibraryHint(windows));
        Assert.DoesNotContain(notNamed, EspeakPlaces.LibraryHint(windows));
        Assert.DoesNotContain(notNamed, EspeakPlaces.VoicesHint(windows));
        Assert.Contains(windows ? EspeakPlaces.WindowsInstaller : "espeak-ng-data", EspeakPlaces.VoicesHint(windows));
    }
}
