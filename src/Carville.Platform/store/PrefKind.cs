namespace Carville.Platform;

/// <summary>The three kinds a store value can have. Booleans are ints (1 or 0).</summary>
public enum PrefKind { Int, Float, Text }
