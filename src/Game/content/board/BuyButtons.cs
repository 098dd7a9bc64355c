/*
 * Turns two existing screen nodes into working buy buttons: each gets a SpawnPawn holding its
 * three looks and their price texts, and its click trigger calls that component.
 */
namespace MergeArena.Game;

/// <summary>Gives the main screen's two buy-button nodes their buying behaviour.</summary>
public static class BuyButtons
{
    /// <summary>
    /// The order matters: indexes 0, 1 and 2 become the normal, inactive and ad wrappers. Each
    /// button node needs a child with each of these names, or Attach throws.
    /// </summary>
    private static readonly string[] Looks = { "Normal", "Inactive", "Ad" };

    /// <summary>Attaches a <see cref="SpawnPawn"/> to each buy button of <paramref name="screen"/> (0 melee, 1 ranged).</summary>
    public static void Attach(UIMgr screen)
    {
        screen.spawnPawnMelee = Attach(screen.upgradeButtons[0]!, SpawnPawnButtonType.MEELE);
        screen.spawnPawnRanged = Attach(screen.upgradeButtons[1]!, SpawnPawnButtonType.RANGED);
    }

    private static SpawnPawn Attach(SceneObject node, SpawnPawnButtonType type)
    {
        var looks = new SceneObject[Looks.Length];
        for (var i = 0; i < Looks.Length; i++) looks[i] = node.Transform.Find(Looks[i])!.SceneObject;
        var button = node.AddComponent<SpawnPawn>(b =>
        {
            b.ButtonType = type;
            b.normalWrapper = looks[0];
            b.inactiveWrapper = looks[1];
            b.adWrapper = looks[2];
            // The price line is optional per look, so priceTexts may hold fewer entries than there
            // are looks.
            foreach (var look in looks)
                if (look.Transform.Find(MainScreenLayout.BuyLine)?.SceneObject.GetComponent<Text>() is { } price) b.priceTexts.Add(price);
        });
        // Reuses a trigger already on the node, so the click is added to that one.
        var trigger = node.GetComponent<ButtonBaseEventTrigger>() ?? node.AddComponent<ButtonBaseEventTrigger>();
        trigger.AddClick(button.OnButtonClicked);
        return button;
    }
}
