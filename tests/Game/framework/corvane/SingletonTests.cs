/*
 * Checks when singletons are created, reused and replaced, using nested sample types. A component
 * singleton gets its node from the attribute's path, or a name made from its type, and is built
 * anew once that node is destroyed.
 */
namespace Brackmoor.Tests;

public sealed class SingletonTests : HostTest
{
    [Fact]
    public void AComponentSingletonBuildsItsPathAndReturnsAfterBeingDestroyed()
    {
        var first = Placed.S;
        Assert.Same(first, Placed.S);
        Assert.Same(first.Node, Stage.Find("[Game]/Placed"));
        Assert.Equal(1, first.Inits);

        first.Node.Destroy();

        Assert.NotSame(first, Placed.S);
        Assert.Equal("Singleton of Loose", Loose.S.Node.Name);
    }

    [Fact]
    public void APlainSingletonMayAskForItselfWhileItStarts() => Assert.Same(Curious.S, Curious.S.SeenAtInit);

    private sealed class Curious : TSingleton<Curious>
    {
        public Curious? SeenAtInit { get; private set; }

        /// <summary>
        /// Asking for S here works only if the instance is stored before this call.
        /// </summary>
        public override void OnSingletonInit() => SeenAtInit = S;
    }

    [TMonoSingleton("[Game]/Placed")]
    private sealed class Placed : TMonoSingleton<Placed>
    {
        public int Inits { get; private set; }

        public override void OnSingletonInit() => Inits++;
    }

    private sealed class Loose : TMonoSingleton<Loose>;
}
