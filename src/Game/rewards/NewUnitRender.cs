namespace MergeArena.Game;

/// <summary>The stage that shows one unit model in dialogs (new weapon, card upgraded).</summary>
public sealed class NewUnitRender : SceneSingleton<NewUnitRender>
{
    /// <summary>Display models by level index.</summary>
    public List<SceneObject> meleeUnits = new();
    public List<SceneObject> rangedUnits = new();

    /// <summary>Shows the model of this kind and level only; an index outside the list shows none.</summary>
    public void ActivateUnit(UnitType type, int index)
    {
        foreach (var model in meleeUnits) model.SetActive(false);
        foreach (var model in rangedUnits) model.SetActive(false);
        var shown = type == UnitType.Melee ? meleeUnits : rangedUnits;
        for (var i = 0; i < shown.Count; i++) shown[i].SetActive(i == index);
    }

    /// <summary>Puts away the model a dialog showed, when that dialog goes: the stage stands in the world.</summary>
    public static void PutAway((UnitType Type, int Level)? model)
    {
        if (model is not { } m || !Instance.IsAlive()) return;
        var shown = m.Type == UnitType.Melee ? Instance.meleeUnits : Instance.rangedUnits;
        if (m.Level >= 0 && m.Level < shown.Count) shown[m.Level].SetActive(false);
    }
}
