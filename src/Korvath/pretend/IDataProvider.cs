namespace Korvath.Pretend;

/// <summary>Marks a component that supplies data other objects need while they restore themselves.</summary>
public interface IDataProvider;
