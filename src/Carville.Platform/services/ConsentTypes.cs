/*
 * Holds what passes between callers and ConsentService: a status that lets ConsentForm show its
 * dialog only at Required, request parameters that the simulated service ignores, and an error
 * whose absence (null) means success.
 */
namespace Carville.Platform;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

public enum DebugGeography { Disabled, EEA, NotEEA }

public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography = DebugGeography.Disabled;
    public List<string> TestDeviceHashedIds = new();
}

public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent;
    public ConsentDebugSettings? ConsentDebugSettings;
}

/// <summary>What went wrong in a consent step: a message and a code.</summary>
public sealed record FormError(string Message, int ErrorCode)
{
    public override string ToString() => $"FormError({ErrorCode}: {Message})";
}
