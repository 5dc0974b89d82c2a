namespace Tamko.Desktop.Rendering;

/// <summary>
/// One piece of a frame's texture uploads (<see cref="UploadQueue{TKey}"/>): rows <paramref name="FirstRow"/> to
/// <paramref name="FirstRow"/> + <paramref name="Rows"/> of a picture; <paramref name="Last"/> when they finish it.
/// </summary>
public readonly record struct UploadStep<TKey>(TKey Key, int FirstRow, int Rows, bool Last)
{
    public bool Whole => FirstRow == 0 && Last;
}
