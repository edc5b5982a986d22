/*
 * Keeps the fixed wording, Chinese first and then English, that DesktopHost passes to
 * HostCovers.ShowPage and that ShowVideo puts on its card.
 */
namespace Kestro.Desktop.Bridge;

/// <summary>The texts of the host's own pages on this computer.</summary>
internal static class HostPages
{
    public const string PrivacyTitle = "隐私政策 Privacy";

    /// <summary>
    /// Describes how DesktopHost behaves, so a bridge method that began to send data would make
    /// this text untrue.
    /// </summary>
    public const string Privacy =
        "本游戏在这台电脑上运行，不联网，不收集也不发送任何个人信息。"
        + "进度和设置只保存在这台电脑上。\n\n"
        + "This game runs on this computer. It collects nothing and sends nothing: "
        + "your progress and settings stay on this computer.";

    public const string AgreementTitle = "用户协议 Terms";

    public const string Agreement =
        "欢迎游玩！本游戏免费，广告只是倒计时卡片，不联网。"
        + "所有数据都保存在这台电脑上。\n\n"
        + "Enjoy the game. The ads here are only countdown cards, nothing goes online, "
        + "and all data stays on this computer.";

    public const string VideoTitle = "视频 Video";
    public const string VideoHint = "看完可得奖励 Watch to the end for the reward";
}
