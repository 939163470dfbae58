using System.Reflection;

namespace Carville.Platform;

/// <summary>The hooks called on every live component each step or frame.</summary>
internal enum FrameHook { FixedUpdate, Update, LateUpdate }

/// <summary>Which of the per-frame hooks a component type overrides, found once per type.</summary>
internal static class FrameHooks
{
    static readonly Dictionary<Type, int> _masks = new();

    public static bool Overrides(Component c, FrameHook hook) => (MaskOf(c.GetType()) & (1 << (int)hook)) != 0;

    static int MaskOf(Type type)
    {
        if (_masks.TryGetValue(type, out int mask)) return mask;
        if (Declares(type, nameof(Component.FixedUpdate))) mask |= 1 << (int)FrameHook.FixedUpdate;
        if (Declares(type, nameof(Component.Update))) mask |= 1 << (int)FrameHook.Update;
        if (Declares(type, nameof(Component.LateUpdate))) mask |= 1 << (int)FrameHook.LateUpdate;
        _masks[type] = mask;
        return mask;
    }

    /// <summary>Does any class between this type and Component override the hook?</summary>
    static bool Declares(Type type, string hook)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != hook || m.GetParameters().Length != 0) continue;
                if (m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
            }
        }
        return false;
    }
}
