namespace MergeArena.Engine;

/// <summary>The save file is there but is not a sound save file: not a database, corrupt, or laid out otherwise.</summary>
internal sealed class SettingsFileDamagedException(string reason, Exception? inner = null) : Exception(reason, inner);
