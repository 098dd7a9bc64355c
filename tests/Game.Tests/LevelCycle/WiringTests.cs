/*
 * Starts the main scene once for each option and uses reflection to check that the public
 * reference fields of the game's components hold live objects. The test walks the root objects of
 * the active scene and of the persistent one, then creates, checks and destroys each dialog
 * template in turn. CollectDead adds failures to one shared list, so a single assertion at the end
 * reports them together. Fields named in EmptyAtRest are skipped by their "Type.Field" key.
 */
using System.Collections;
using System.Reflection;
using Brimel.Constants;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>
/// The builders' wiring as a player gets it: after the program's real start-up, every reference that
/// a builder hands a game component is alive, in the scene and in every dialog the dialog manager
/// can create. A reference here is a public field of a game component holding a scene object, a
/// transform or a component, or a list of them.
/// </summary>
public sealed class WiringTests
{
    /// <summary>Public reference fields that are empty at rest by design, and why.</summary>
    private static readonly Dictionary<string, string> EmptyAtRest = new()
    {
        ["UnitController.Target"] = "a unit has a foe only in battle",
        ["UnitController.backpackIcon"] = "only the player's units carry the backpack marker",
        ["Slot.OccupyingUnit"] = "an empty slot holds no unit",
        ["DragDrop.SelectedUnit"] = "set only while a unit is dragged",
        ["DragDrop.PreviousActiveUnit"] = "set only while a unit is dragged",
        ["DragDrop.DraggedUnitHolder"] = "set only while a unit is dragged",
        ["DragDrop.ActiveSlot"] = "set only while a unit is dragged",
        ["ButtonBase.imageToGrey"] = "no button of the game greys out",
        ["DeveloperTools.eventSystem"] = "input events are a service of the host here, not an object the tools could give up",
        ["UnitBoosts.healthRing"] = "enemy units carry no rings: no booster helps them",
        ["UnitBoosts.attackRing"] = "enemy units carry no rings: no booster helps them",
    };

    [Theory]
    [InlineData("")]
    [InlineData("--dev")]
    [InlineData("--editor")]
    public void Every_reference_a_builder_wires_is_alive_after_a_real_start_up(string option)
    {
        using var scene = MainSceneFixture.StartUp(before: () =>
        {
            // Both flags are assigned in every case, so "--dev" also writes false to IsEditor and
            // "--editor" writes false to DeveloperModeRequested.
            GamePlatform.DeveloperModeRequested = option == "--dev";
            GamePlatform.IsEditor = option == "--editor";
        });
        var dead = new List<string>();
        foreach (var root in SceneManager.ActiveScene.RootObjects.Concat(scene.Game.Host.Scenes.Persistent.RootObjects))
            CollectDead(root, dead);

        var canvas = DialogMgr.Instance!.currentCanvas!.Transform;
        foreach (var template in Const.Dialogs.dialogs)
        {
            // Each dialog is checked as instantiated under the current canvas, then destroyed
            // before the next one is made.
            var dialog = Templates.Instantiate(template, parent: canvas);
            CollectDead(dialog, dead);
            dialog.Destroy();
        }

        Assert.True(dead.Count == 0, "Not wired:\n" + string.Join("\n", dead));
    }

    private static void CollectDead(SceneObject root, List<string> dead)
    {
        // Inactive objects are included because a panel or button hidden at rest still needs its
        // references.
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            var type = component.GetType();
            // Components whose type lives outside the assembly of GMgr are not judged.
            if (type.Assembly != typeof(GMgr).Assembly) continue;
            // These flags also return public fields inherited from base classes; private and
            // static fields and properties are not returned.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // The key uses the declaring class, not the component's own type, so the one entry
                // "ButtonBase.imageToGrey" covers the field in every subclass.
                var name = field.DeclaringType!.Name + "." + field.Name;
                if (EmptyAtRest.ContainsKey(name)) continue;
                var where = $"{name} on '{component.SceneObject.Name}'";
                if (IsReference(field.FieldType))
                {
                    if (!Alive(field.GetValue(component))) dead.Add(where);
                }
                else if (IsReferenceList(field.FieldType))
                {
                    // List<T> implements the non-generic IList, so any element type can be read by
                    // index here. A null list is reported, an empty one passes.
                    var list = (IList?)field.GetValue(component);
                    if (list is null) dead.Add(where);
                    else
                        for (var i = 0; i < list.Count; i++)
                            if (!Alive(list[i])) dead.Add($"{where}, item {i}");
                }
            }
        }
    }

    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Matches List&lt;T&gt; itself, with an element type that IsReference accepts.
    /// </summary>
    private static bool IsReferenceList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(type.GetGenericArguments()[0]);

    /// <summary>
    /// Null matches none of the typed arms and falls to the last one, so an unset field counts as
    /// dead. A transform is judged by its scene object.
    /// </summary>
    private static bool Alive(object? value) => value switch
    {
        SceneObject o => o.IsAlive(),
        Component c => c.IsAlive(),
        Transform t => t.SceneObject.IsAlive(),
        _ => false,
    };
}
