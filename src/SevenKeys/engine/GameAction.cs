namespace SevenKeys.Engine;

/// <summary>What a player can bind keys and a pad button to. The names are those of the controls file.</summary>
public enum GameAction { RunLeft, RunRight, Jump, Attack, Pause, Restart }
