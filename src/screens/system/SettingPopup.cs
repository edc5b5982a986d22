/*
 * Mirrors the audio listener's pause state in a sound toggle and sends the policy and agreement
 * buttons to the host's pages. The first frame sets the toggle from the audio, then wires the
 * controls; from there SetSound carries each change to the masks, the audio and the saved setting.
 * Opened sets the button groups and the support address again at each opening.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The settings popup: the sound switch for the whole application, kept across restarts, the privacy policy and the
/// user agreement of the host, and the support address.
/// </summary>
public sealed class SettingPopup : UIBase
{
    /// <summary>
    /// Stored inverted: switching the sound off saves true.
    /// </summary>
    public const string SoundOffKey = "soundOff";

    public Button btnClose = null!;
    public Toggle toggleSound = null!;
    public Button btnPrivacy = null!;
    public Button btnPrivacy2 = null!;
    public Button btnProtocol = null!;
    public SceneObject btns1 = null!;
    public SceneObject btns2 = null!;
    public SceneObject soundMaskOn = null!;
    public SceneObject soundMaskOff = null!;
    public Label email = null!;

    protected override void OnFirstFrame()
    {
        // Set before SetSound is subscribed below, so that the toggle starts from the audio's real
        // state: a paused listener gives off.
        toggleSound.IsOn = !Runtime.Audio.ListenerPaused;
        ShowMasks(toggleSound.IsOn);
        btnClose.OnClick.Where(this, static (_, p) => p.IsShow).Subscribe(this, static (_, p) => p.Close()).AddTo(this);
        btnPrivacy.OnClick.Subscribe(static _ => Zq.CoreManager.Instance.OpenPrivacyPolicy()).AddTo(this);
        btnPrivacy2.OnClick.Subscribe(static _ => Zq.CoreManager.Instance.OpenPrivacyPolicy()).AddTo(this);
        btnProtocol.OnClick.Subscribe(static _ => Zq.CoreManager.Instance.OpenUserAgreementByWeb()).AddTo(this);
        toggleSound.ValueAsObservable().Subscribe(this, static (on, p) => p.SetSound(on)).AddTo(this);
        OnOpen().Subscribe(this, static (_, p) => p.Opened()).AddTo(this);
        // Does the opening step for a popup already shown before the subscription above existed.
        if (IsShow)
            Opened();
    }

    private void SetSound(bool on)
    {
        ShowMasks(on);
        Runtime.Audio.ListenerPaused = !on;
        YT.GameData.SetBool(SoundOffKey, !on);
    }

    private void ShowMasks(bool on)
    {
        soundMaskOn.SetActive(on);
        soundMaskOff.SetActive(!on);
    }

    private void Opened()
    {
        btns1.SetActive(false);
        btns2.SetActive(true);
        email.Text = YT.GameCtrl.inst.gameConfigs.email ?? "";
    }
}
