/*
 * Runs a state machine in which each state may play a clip. States and transitions are registered
 * through the chainable Add methods, and callers then steer it with bools and triggers. Update
 * advances the clip first, then takes the first transition whose source and condition match. Each
 * state change goes through Play, which also resets the clip-ended flag.
 */
namespace Carville.Platform.Animation;

/// <summary>
/// Named states mapped to clips, switched by bool parameters, triggers and clip ends. Transitions
/// are checked once a frame, in the order they were added; a trigger stays set until a transition
/// uses it (or it is reset).
/// </summary>
public class Animator : Component
{
    public const string AnyState = "*";

    readonly Dictionary<string, AnimationClip?> _states = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<string, bool> _bools = new();
    readonly HashSet<string> _triggers = new();
    readonly ClipPlayback _playback = new();
    /// <summary>
    /// Stays set until the next Play, because the playback reports an end only in the frame it
    /// happens and the transition waiting for it may be checked later.
    /// </summary>
    bool _clipEnded;

    public string defaultState = "";
    public float speed = 1f;
    public bool ignoreTimeScale;

    public string currentState { get; private set; } = "";

    public Animator AddState(string name, AnimationClip? clip = null)
    {
        _states[name] = clip;
        if (defaultState.Length == 0) defaultState = name;
        return this;
    }

    public Animator AddTransition(string from, string to, TransitionWhen when, string parameter = "")
    {
        _transitions.Add(new AnimatorTransition(from, to, when, parameter));
        return this;
    }

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public bool IsInState(string name) => currentState == name;

    /// <summary>Jumps straight to a state and starts its clip; unknown names are logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var clip))
        {
            Log.Warning($"animator on '{Name}' has no state '{stateName}'");
            return;
        }
        currentState = stateName;
        // A state without a clip counts as ended at once, so a ClipEnded transition can leave it
        // on the next Update.
        _clipEnded = clip == null;
        if (clip != null) _playback.Start(clip, GameObject);
        else _playback.Playing = false;
    }

    protected internal override void OnEnable()
    {
        // Enabling again keeps the state already entered instead of going back to the default.
        if (currentState.Length == 0 && defaultState.Length > 0) Play(defaultState);
    }

    protected internal override void Update()
    {
        _clipEnded |= _playback.Advance((ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed);
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.From != AnyState && t.From != currentState) continue;
            // Without this skip, a bool that stays true would restart its target's clip every
            // frame; a trigger is used up, so it may restart the current state.
            if (t.From == AnyState && t.To == currentState && t.When != TransitionWhen.Trigger) continue;
            if (!Holds(t)) continue;
            if (t.When == TransitionWhen.Trigger) _triggers.Remove(t.Parameter);
            Play(t.To);
            // One transition a frame: going from A through B to C takes two updates.
            return;
        }
    }

    bool Holds(AnimatorTransition t) => t.When switch
    {
        TransitionWhen.BoolTrue => GetBool(t.Parameter),
        TransitionWhen.BoolFalse => !GetBool(t.Parameter),
        TransitionWhen.Trigger => _triggers.Contains(t.Parameter),
        _ => _clipEnded,
    };
}
