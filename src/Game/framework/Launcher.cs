namespace Game.Main1;

/// <summary>How the game is to be started.</summary>
/// <param name="Config">The application configuration's JSON text, in place of the build's own.</param>
public sealed record LaunchOptions(string? Config = null);

/// <summary>Starts the game on a host.</summary>
public static class Launcher
{
    public static void Launch(GameHost host, LaunchOptions options) => host.Run(() =>
    {
        Assets.AddTemplates(typeof(Launcher).Assembly);
        var title = new Label("Brackmoor 矿镇", new TextStyle(96, Color.White, Color.Hex(0x5a2f1e)));
        var button = new Button("Assets/Game/UI/Kit/button-green.png") { new Label("同意", new TextStyle(48, Color.White, Color.Hex(0x235e26))) };
        button.Clicked += () => Prefs.SetInt("m_privateKey", 1);
        button.Clicked += () => title.Text = "欢迎！";
        Stage.RootCanvas.With(new Solid(Color.Hex(0x94ce54)).Stretch(), title.At(0, 400), button);
    });
}
