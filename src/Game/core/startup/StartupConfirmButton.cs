namespace MergeArena.Game;

/// <summary>The developer's "continue" button on the loading screen: start-up waits for it in developer mode.</summary>
public sealed class StartupConfirmButton : Component, IPointerClickHandler
{
    public ResolutionScript? script;

    public void OnPointerClick(PointerEventData data)
    {
        if (script.IsAlive()) script.SetDeveloperConfirmed();
    }
}
