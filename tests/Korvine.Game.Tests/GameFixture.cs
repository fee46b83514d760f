using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

/// <summary>The running game, past its tutorials on the first stage, and ended with the test.</summary>
public abstract class GameFixture : IDisposable
{
    protected HeadlessGame Running { get; } = new HeadlessGame().StartPastTutorials();

    protected Driver Driver => Running.Driver;

    public void Dispose() => Running.Dispose();
}
