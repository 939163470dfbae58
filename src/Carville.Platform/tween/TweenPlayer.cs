namespace Carville.Platform.Tween;

/// <summary>Acts on every live tween that carries an identifier.</summary>
public static class TweenPlayer
{
    /// <summary>Restarts every active tween with this id from its start; returns how many.</summary>
    public static int Restart(string id)
    {
        int n = 0;
        var live = TextTween.Running;
        for (int i = live.Count - 1; i >= 0; i--)
            if (!Objects.Alive(live[i]) || live[i].GameObject.Engine != Engine.Current) live.RemoveAt(i);
        for (int i = 0; i < live.Count; i++)
            if (live[i].id == id) { live[i].Restart(); n++; }
        return n;
    }

    public static int Stop(string id)
    {
        int n = 0;
        var live = TextTween.Running;
        for (int i = 0; i < live.Count; i++)
            if (live[i].id == id) { live[i].Stop(); n++; }
        return n;
    }

    public static bool IsPlaying(string id)
    {
        var live = TextTween.Running;
        for (int i = 0; i < live.Count; i++)
            if (live[i].id == id && live[i].isPlaying) return true;
        return false;
    }
}
