namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>What fills a block of the grid.</summary>
public enum BlockKind { Downtown, Midtown, Suburb, Park, Lake, StuntPark }
