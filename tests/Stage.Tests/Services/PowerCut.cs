namespace Stage.Tests.Services;

/// <summary>The power went: every operation from the cut on fails with this, which no write path catches.</summary>
sealed class PowerCut() : Exception("the power went");
