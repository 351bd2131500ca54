namespace Pour.Game.Foundation.Core;

/// <summary>Asked every frame whether a step may start or has finished.</summary>
public delegate bool ProcStepFinishCheck();
