namespace MergeArena.Game;

/// <summary>How the bot plays.</summary>
public sealed record BotOptions
{
    /// <summary>
    /// Takes the battle screen's health and attack boosters and spins the wheel, as a player does
    /// where they cost nothing (a desktop pays their videos at once). Without it the bot watches no
    /// video at all: the plainest way through the game.
    /// </summary>
    public bool TakeBoosters { get; init; }
}
