using KestroGame.Core.UI;

namespace KestroGame.App.Presenter;

/// <summary>The error popup: its texts are the layout's, and its close button fires its opener's close callback.</summary>
public sealed class Error : UIBase;
