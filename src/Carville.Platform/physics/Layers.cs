namespace Carville.Platform.Physics;

/// <summary>The physics layers the game gives names to.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    /// <summary>The player's car body: every gameplay trigger looks for it.</summary>
    public const int PlayerCar = 13;
    /// <summary>Parts that break off vehicles (bumpers, doors).</summary>
    public const int DetachableParts = 20;
    /// <summary>Small street props: dumpsters, trees.</summary>
    public const int DumpsterTree = 21;
    public const int GroundRoad = 25;
    public const int BuildingHouse = 26;

    /// <summary>The layer's name, or "" for a layer with none.</summary>
    public static string NameOf(int layer) => layer switch
    {
        Default => "Default",
        TransparentFX => "TransparentFX",
        IgnoreRaycast => "Ignore Raycast",
        Water => "Water",
        UI => "UI",
        PlayerCar => "PlayerCar",
        DetachableParts => "DetachableParts",
        DumpsterTree => "DumpsterTree",
        GroundRoad => "GroundRoad",
        BuildingHouse => "BuildingHouse",
        _ => "",
    };

    /// <summary>The layer with this name, or -1.</summary>
    public static int FromName(string name)
    {
        for (int i = 0; i < 32; i++)
            if (NameOf(i).Length > 0 && (NameOf(i) == name || NameOf(i).Replace(" ", "") == name)) return i;
        return -1;
    }
}
