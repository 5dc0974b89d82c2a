namespace Tamko.Platform.Core;

/// <summary>
/// A behaviour whose state the plain field copy of a template cannot copy correctly (dictionaries, nested
/// state). After its fields are copied, it gets the function that maps references of the original tree to the copy.
/// </summary>
public interface ICopyAware
{
    void AfterCopy(Func<object?, object?> remap);
}
