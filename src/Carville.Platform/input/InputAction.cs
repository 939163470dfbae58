namespace Carville.Platform.Input;

/// <summary>Things the player does with a press.</summary>
public enum InputAction { Throttle, Brake, Handbrake, Nitro, EnterExit, Pause, Camera, Map, Jump, Sprint }

/// <summary>Things the player does by degree. Throttle and brake are 0..1, the rest -1..1.</summary>
public enum InputAxis { Steer, Throttle, Brake, MoveX, MoveY, LookX, LookY }
