namespace Carville.Platform.Animation;

public enum TransitionWhen { BoolTrue, BoolFalse, Trigger, ClipEnded }

/// <summary>From one state (or "*" for any) to another when its condition holds.</summary>
public sealed record AnimatorTransition(string From, string To, TransitionWhen When, string Parameter = "");
