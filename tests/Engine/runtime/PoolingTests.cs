/*
 * Shows entities and opens forms through the host, where a request only takes effect in a later
 * Step. The test passes m_calls as user data, and the hooks of Probe and ProbeForm write their
 * names into it, so the list gives the order of the hooks. The Template attributes tie those two
 * classes to the asset paths that the requests name.
 */
namespace Brackmoor.Tests;

public sealed class PoolingTests : HostTest
{
    private const string EntityPath = "Test/Probe.prefab";
    private const string FormPath = "Test/ProbeForm.prefab";

    private readonly List<string> m_calls = [];

    public PoolingTests() => Host.UI.AddUIGroup(new UIFormGroup("Town"), 1);

    [Fact]
    public void RequestsFinishLaterAndInOrderAndAMissingAssetHoldsNothingUp()
    {
        Host.UI.OpenUIForm(FormPath, "Town", m_calls);
        // Passes no user data, and its failure must surface as one error without delaying the
        // requests behind it.
        Host.Entity.ShowEntity("Test/Missing.prefab", "Town");
        Host.Resource.LoadAsset("Assets/Game/UI/Icons/star.png", _ => m_calls.Add("picture"));
        var id = Host.Entity.ShowEntity(EntityPath, "Town", m_calls);
        // Nothing may run inside the request calls themselves; the first hooks come with Step.
        Assert.Empty(m_calls);

        Step();
        Assert.Equal(["open", "picture", "init", "show"], m_calls);
        Assert.Same(Host.Entity.GetEntity(id), Stage.Find("Town/Probe(Clone)"));
        Assert.NotNull(Stage.Find("RootCanvas/Town/ProbeForm(Clone)/OkBtn"));
        Assert.Contains("Test/Missing.prefab", Assert.Single(Errors));
    }

    [Fact]
    public void ClosingAGroupCancelsItsPendingRequests()
    {
        Host.UI.OpenUIForm(FormPath, "Town", m_calls);
        Host.Entity.ShowEntity(EntityPath, "Town", m_calls);
        // Both requests are still pending here, so closing the groups has to cancel them rather
        // than hide something already shown.
        Host.UI.CloseGroup("Town");
        Host.Entity.HideGroup("Town");
        Step(2);

        Assert.Empty(m_calls);
    }

    [Fact]
    public void AReusedEntityKeepsNothingOfItsLastShowing()
    {
        var firstId = Host.Entity.ShowEntity(EntityPath, "Town", m_calls);
        Step();
        var entity = Host.Entity.Entities[0].At(3, 3).Named("Changed");
        entity.FadeTo(0, 1);
        var routine = entity.StartRoutine(Routines.Wait(9));
        Host.Entity.HideEntity(firstId);
        // Acts on the entity after it was hidden, as a caller with an old reference might; neither
        // this tween nor the routine below may survive into the next showing.
        entity.MoveTo(Vector2.One, 1);
        var lateRoutine = entity.StartRoutine(Routines.Wait(9));
        Step();

        var secondId = Host.Entity.ShowEntity(EntityPath, "Town", m_calls);
        Step(5);
        // The same object now carries secondId, so hiding by the old id must leave it on show.
        Host.Entity.HideEntity(firstId);

        Assert.Same(entity, Host.Entity.GetEntity(secondId));
        Assert.Equal(("Probe(Clone)", Vector2.Zero, 1f), (entity.Name, entity.Position, entity.Alpha));
        Assert.Equal((false, false), (routine.IsRunning, lateRoutine.IsRunning));
        // One "init" against two "show" proves that the object was reused and set up only once.
        Assert.Equal(["init", "show", "show"], m_calls);
    }

    [Template(EntityPath)]
    public sealed class Probe : EntityLogic
    {
        protected override void OnInit(object? userData) => (userData as List<string>)?.Add("init");

        protected override void OnShow(object? userData) => (userData as List<string>)?.Add("show");
    }

    [Template(FormPath)]
    public sealed class ProbeForm : UIFormLogic
    {
        private readonly Button m_okBtn = new();

        public ProbeForm() => Add(new Row { m_okBtn });

        protected override void OnOpen(object? userData) => (userData as List<string>)?.Add("open");
    }
}
