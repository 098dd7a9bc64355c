namespace MergeArena.Game;

/// <summary>A button with two looks (active and inactive) and one caption shown on both.</summary>
public sealed class ColorButton : Component
{
    public List<Text> texts = new();
    public SceneObject? wrapperActive;
    public SceneObject? wrapperInactive;

    public void SetText(string text)
    {
        foreach (var t in texts)
            if (t.IsAlive()) t.Value = text;
    }

    public void ToggleActive(bool active)
    {
        if (wrapperActive.IsAlive()) wrapperActive.SetActive(active);
        if (wrapperInactive.IsAlive()) wrapperInactive.SetActive(!active);
    }
}
