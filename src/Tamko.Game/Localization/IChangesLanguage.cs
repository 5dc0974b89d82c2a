namespace Tamko.Game.Localization;

/// <summary>A label that can switch to the new language at once, when the language controls call it.</summary>
public interface IChangesLanguage
{
    void ChangeLanguage();
}
