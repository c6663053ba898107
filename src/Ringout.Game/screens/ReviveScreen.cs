using System.Collections;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Screens;

/// <summary>Offers the fallen player a second life for a rewarded advertisement, with a draining timer;
/// it only reports the choice.</summary>
public sealed class ReviveScreen : GuiScreen
{
    /// <summary>How long the fall plays out before the offer shows.</summary>
    private const float OfferDelay = 2.5f;

    /// <summary>Countdown time after which the decline control shows.</summary>
    private const float NoThanksAfter = 2f;

    public float reviveCooldown = 10f;
    public UiImage timer = null!;
    public SceneObject content = null!;
    public UiButton androidAdsButton = null!;
    public UiButton defaultAdsButton = null!;
    public UiButton noThanks = null!;

    public event Action? OnOpened;

    /// <summary>True when the player chose to revive; false when declined or the time ran out.</summary>
    public event Action<bool>? OnClosed;

    public void Revive() => Finish(true);

    public void NoThanksClicked() => Finish(false);

    public void StartTimer() => StartRoutine(CountdownRoutine());

    public void Finish(bool revive)
    {
        StopAllRoutines();
        Close();
        OnClosed?.Invoke(revive);
    }

    public IEnumerator CountdownRoutine()
    {
        content.SetActive(false);
        yield return new WaitForSeconds(OfferDelay);

        content.SetActive(true);
        bool android = OperatingSystem.IsAndroid();
        defaultAdsButton.Object.SetActive(!android);
        androidAdsButton.Object.SetActive(android);
        OnOpened?.Invoke();
        float timeLeft = reviveCooldown;
        timer.FillAmount = 1f;

        while (timeLeft > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            timeLeft -= Time.DeltaTime;
            timer.FillAmount = timeLeft / reviveCooldown;
            if (reviveCooldown - timeLeft >= NoThanksAfter) noThanks.Object.SetActive(true);
        }
        Finish(false);
    }
}
