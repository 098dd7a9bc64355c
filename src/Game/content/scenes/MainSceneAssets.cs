using Brimel.Constants;

namespace MergeArena.Game;

/// <summary>
/// What "MainScene" uses that belongs to no scene: the battle's templates, each unit's and boss's
/// tree built, and the dialogs' templates with their trees. Start-up makes them a few a frame behind the
/// loading screen while its scenes wait (<see cref="MainSceneAssetsLoader"/>); the main scene's
/// builder makes whatever is left (<see cref="Finish"/>), so a host that goes straight to
/// "MainScene" ends up with the same.
/// </summary>
public sealed class MainSceneAssets
{
    private readonly IEnumerator<bool> _steps;

    private MainSceneAssets() => _steps = Steps().GetEnumerator();

    /// <summary>The running host's.</summary>
    public static MainSceneAssets Current => GameHost.Current!.Service(_ => new MainSceneAssets());

    public bool Ready { get; private set; }

    /// <summary>Makes up to <paramref name="steps"/> more (a registration, or one template's tree).</summary>
    public void MakeSome(int steps)
    {
        for (var i = 0; i < steps && !Ready; i++) Next();
    }

    public void Finish()
    {
        while (!Ready) Next();
    }

    private void Next()
    {
        if (!_steps.MoveNext()) Ready = true;
    }

    private static IEnumerable<bool> Steps()
    {
        BattleContent.Register();
        yield return true;
        foreach (var folder in new[] { BattleContent.UnitsFolder, BattleContent.BossesFolder })
        foreach (var template in Templates.InFolder(folder))
        {
            _ = template.Asset;
            yield return true;
        }

        RewardDialogTemplates.Register();
        yield return true;
        // By index: a dialog registered meanwhile joins the list.
        var dialogs = Const.Dialogs.dialogs;
        for (var i = 0; i < dialogs.Count; i++)
        {
            _ = dialogs[i].Asset;
            yield return true;
        }
    }
}
