namespace Carville.Desktop.Render;

/// <summary>The scene shader variants, each compiled the first time a material needs it.</summary>
sealed class ScenePrograms
{
    readonly SceneProgram?[] _programs = new SceneProgram?[ShaderKey.Count];

    public SceneProgram Get(in ShaderKey key)
    {
        ref var p = ref _programs[key.Index];
        if (p == null)
        {
            p = new SceneProgram();
            p.Load(key);
        }
        return p;
    }

    public void Unload()
    {
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.Unload();
            _programs[i] = null;
        }
    }
}
