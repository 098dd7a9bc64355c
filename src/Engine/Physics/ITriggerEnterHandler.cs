namespace MergeArena.Engine;

/// <summary>
/// Implemented by components on a trigger's object: told once when another (solid) collider starts
/// to overlap the trigger, and again only after the two have separated and met again.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
