/*
 * Checks the font catalogue against the files beside the program and the rules for choosing a font
 * by language index. The first test needs the font files copied to the output folder; the others
 * just ask the catalogue for names.
 */
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Tests;

public sealed class FontCatalogTests
{
    [Fact]
    public void EveryCatalogueFileIsCopiedNextToTheProgram()
    {
        // Collects the absent files first, so that one failure names them all.
        var missing = FontCatalog.AllFontFiles
            .Where(file => !File.Exists(Path.Combine(FontCatalog.FontFolder, file)))
            .ToList();

        Assert.True(missing.Count == 0, $"missing from {FontCatalog.FontFolder}: {string.Join(", ", missing)}");
        Assert.True(File.Exists(Path.Combine(FontCatalog.FontFolder, "OFL.txt")), "the font licence must ship beside the fonts");
    }

    [Fact]
    public void EachLanguageUsesCatalogueFilesAndTheCjkLanguagesHaveFacesOfTheirOwn()
    {
        var languages = Enumerable.Range(0, FontCatalog.LanguageCount).ToList();

        Assert.All(languages, language =>
        {
            Assert.Contains(FontCatalog.RegularFontFor(language), FontCatalog.AllFontFiles);
            Assert.Contains(FontCatalog.BoldFontFor(language), FontCatalog.AllFontFiles);
            Assert.NotEqual(FontCatalog.RegularFontFor(language), FontCatalog.BoldFontFor(language));
        });
        // Languages 0 to 5 share one regular font.
        Assert.Single(languages.Take(6).Select(FontCatalog.RegularFontFor).Distinct());
        // Index 0 stands for that shared group, so three distinct names mean 6 and 7 differ from
        // it and from each other.
        Assert.Equal(3, new[] { 0, 6, 7 }.Select(FontCatalog.RegularFontFor).Distinct().Count());
        Assert.Equal(3, new[] { 0, 6, 7 }.Select(FontCatalog.BoldFontFor).Distinct().Count());
        Assert.Equal(FontCatalog.AllFontFiles.Count, FontCatalog.AllFontFiles.Distinct().Count());
    }

    /// <summary>
    /// Valid indexes run from 0 to 7, so these are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void LanguagesOutsideTheEightAreRefused(int language)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCatalog.RegularFontFor(language));
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCatalog.BoldFontFor(language));
    }
}
