namespace MergeArena.Game;

/// <summary>What sits on a helmet's dome besides its metal.</summary>
public enum HelmetOrnament
{
    None,
    Horns,
    Plume,
    Visor,
    Crown,
    Spikes,
    Wings,
    Gem,
    Crest,
}

/// <summary>
/// The look of every helmet skin of the skin table: a dome of its metal (<see cref="GameColors.HelmetSkins"/>)
/// with one ornament in its accent (<see cref="GameColors.HelmetAccents"/>). The sprite painter and the
/// helmet models both read it, so a skin looks the same in the shop and on the units.
/// </summary>
public static class HelmetLooks
{
    public static readonly IReadOnlyList<HelmetOrnament> Ornaments =
    [
        HelmetOrnament.None,
        HelmetOrnament.Horns,
        HelmetOrnament.Plume,
        HelmetOrnament.Visor,
        HelmetOrnament.Crown,
        HelmetOrnament.Spikes,
        HelmetOrnament.Wings,
        HelmetOrnament.Gem,
        HelmetOrnament.Crest,
        HelmetOrnament.Horns,
        HelmetOrnament.Plume,
        HelmetOrnament.Wings,
        HelmetOrnament.Spikes,
        HelmetOrnament.Visor,
        HelmetOrnament.Gem,
        HelmetOrnament.Crown,
        HelmetOrnament.Horns,
        HelmetOrnament.Spikes,
        HelmetOrnament.Crest,
        HelmetOrnament.Visor,
        HelmetOrnament.Crown,
        HelmetOrnament.Plume,
        HelmetOrnament.Wings,
        HelmetOrnament.Gem,
    ];
}
