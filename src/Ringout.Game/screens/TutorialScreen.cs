namespace Ringout.Game.Screens;

/// <summary>The countdown before the fight: three, two, one pop in one after another, then the screen
/// closes and reports it.</summary>
public sealed class TutorialScreen : GuiScreen
{
    public ShadowedText one = null!;
    public ShadowedText two = null!;
    public ShadowedText three = null!;

    public event Action? OnClosed;

    public void StartAnimation() => AnimateNumber(three);

    private void AnimateNumber(ShadowedText number) =>
        PopIn.Play(number, () => NumberShown(number));

    private void NumberShown(ShadowedText number)
    {
        number.Object.SetActive(false);
        if (number == three) AnimateNumber(two);
        else if (number == two) AnimateNumber(one);
        else if (number == one)
        {
            Close();
            OnClosed?.Invoke();
        }
    }
}
