namespace Carville.Game.App;

/// <summary>
/// Tells the app-open ad controller that the next return from the background must not show an
/// app-open ad. The controller subscribes when it exists; until then nobody listens.
/// </summary>
public static class AppOpenHint
{
    public static event Action? AdShowing;

    public static void MarkAdShowing() => AdShowing?.Invoke();
}
