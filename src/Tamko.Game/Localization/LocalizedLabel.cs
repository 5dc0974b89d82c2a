using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Localization;

/// <summary>
/// A fixed word on screen: writes its dictionary entry into the text widget on its own object, or its English
/// word while the entry is absent. Each label decides when it writes.
/// </summary>
public abstract class LocalizedLabel : Behaviour
{
    /// <summary>The entry of the current language; null while absent.</summary>
    protected abstract string? Entry { get; }

    /// <summary>The word shown while the entry is absent.</summary>
    public abstract string EnglishWord { get; }

    protected void Write()
    {
        var label = Owner.Get<Label>();
        if (label != null) label.Text = Entry ?? EnglishWord;
    }

    /// <summary>After a language change: shows the new entry; a language without it leaves the text as it is.</summary>
    protected void Refresh()
    {
        var label = Owner.Get<Label>();
        var entry = Entry;
        if (label != null && entry != null) label.Text = entry;
    }
}
