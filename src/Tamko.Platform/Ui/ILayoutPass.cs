namespace Tamko.Platform.Ui;

/// <summary>A widget that places or sizes objects at the end of every frame.</summary>
public interface ILayoutPass
{
    void ApplyLayout();
}
