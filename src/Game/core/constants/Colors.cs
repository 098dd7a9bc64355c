/*
 * Holds colour values that can be set only while the object is being built. No property has an
 * initializer, so a colour left out keeps its type's default value. Code reads the loaded set
 * through Const.Colors, which throws while no constants asset is loaded.
 */
namespace Brimel.Constants.Generated;

/// <summary>The colours code refers to by name.</summary>
public sealed class Colors
{
    public Color playerForeground { get; init; }
    public Color playerBackground { get; init; }
    public Color enemyForeground { get; init; }
    public Color enemyBackground { get; init; }
    public Color settings_icon_active { get; init; }
    public Color settings_icon_inactive { get; init; }
    public Color healthBarOutlinePlayer { get; init; }
    public Color healthBarOutlineEnemy { get; init; }
    public Color progressionPanelActive { get; init; }
    public Color progressionPanelInactive { get; init; }
    public Color progressionPanelCurrent { get; init; }
    public Color AllyHealthbar { get; init; }
    public Color EnemyHealthbar { get; init; }
}
