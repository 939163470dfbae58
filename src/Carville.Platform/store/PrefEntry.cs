namespace Carville.Platform;

/// <summary>One key of the store as <see cref="PrefStore.Snapshot"/> reports it.</summary>
/// <param name="Value">An int, a float or a string, matching <paramref name="Kind"/>.</param>
public readonly record struct PrefEntry(string Key, PrefKind Kind, object Value);
