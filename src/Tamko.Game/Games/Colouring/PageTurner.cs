using Tamko.Platform.Core;

namespace Tamko.Game.Games.Colouring;

/// <summary>Shows one page of a book at a time; the next and previous buttons turn them round and round.</summary>
public sealed class PageTurner : Behaviour
{
    public List<SceneObject> pages = new();
    public int page;

    protected override void OnStarted() => Show();

    public void Turn(int by)
    {
        if (pages.Count == 0) return;
        page = ((page + by) % pages.Count + pages.Count) % pages.Count;
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < pages.Count; i++) pages[i].SetActive(i == page);
    }
}
