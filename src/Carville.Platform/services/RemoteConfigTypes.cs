namespace Carville.Platform;

/// <summary>How a service task ended.</summary>
public enum RemoteConfigTaskState { Completed, Faulted, Canceled }

public enum RemoteConfigFetchStatus { Success, Failure, Pending }

public enum RemoteConfigFailureReason { None, Throttled, Error }

/// <summary>What the last fetch said.</summary>
public readonly record struct RemoteConfigFetchInfo(
    RemoteConfigFetchStatus LastFetchStatus,
    RemoteConfigFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime);
