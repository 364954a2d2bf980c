namespace Game.Main1;

public sealed partial class PrivateScene
{
    private const string Stored = "游戏存档及其备份、本地登录档案、运行日志、崩溃报告和游玩事件统计，只保存在这台电脑上，不会上传。";
    private const string Sent = "启动时和每天零点，游戏会向时间服务器询问日期（没问到就过一会儿再问），用来重置每日次数。请求不含游戏数据，但对方能看到你的 IP 地址。";
    private const string Local = "登录、防沉迷认证和奖励视频都在本机完成，不收集姓名、证件或其他个人信息。";

    private readonly TextButton m_acceptBtn = new("同意");
    private readonly TextButton m_giveupBtn = new("拒绝并退出", ButtonColor.Grey);

    private static Well Term(string icon, string heading, string text) => new()
    {
        new Icon(icon, 104),
        new Column(gap: 2)
        {
            new Label(heading, Styles.Heading.Left() with { Size = 40 }) { Width = 670 },
            new Label(text, Styles.Small.Left() with { Size = 32 }) { WrapWidth = 670 },
        },
    };

    private Dialog Build(string? lostStore)
    {
        var dialog = new Dialog("隐私说明")
        {
            // A player whose town was lost with its backup meets this screen as at a first start, and is told why.
            new Label(lostStore ?? "", Styles.Small with { Size = 32 }) { WrapWidth = 790, Active = lostStore is not null },
            Term(Icons.Chest, "保存什么", Stored),
            Term(Icons.Clock, "发送什么", Sent),
            Term(Icons.Shield, "除此之外", Local),
            new Row(gap: 40) { m_giveupBtn, m_acceptBtn },
        };

        // There is nothing behind it to hold back, and the title picture should shine.
        dialog.Dimmer.Active = false;
        dialog.Sheet.At(0, -260);
        return dialog;
    }
}
