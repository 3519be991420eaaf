namespace Korvath.Pretend;

/// <summary>Decides whether the scene with this id may be opened.</summary>
public delegate bool OpenSceneCondition(string id);
