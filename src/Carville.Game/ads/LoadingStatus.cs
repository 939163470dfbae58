namespace Carville.Game.Ads;

/// <summary>Load state of one banner slot.</summary>
public enum LoadingStatus
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    NoInventory = 3,
}
