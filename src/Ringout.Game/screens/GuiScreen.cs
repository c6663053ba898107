using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Screens;

/// <summary>A full-screen layer of the user interface. It is never created or destroyed during play:
/// opening and closing only switch its canvas group, so a closed screen keeps running its routines.</summary>
public abstract class GuiScreen : Component
{
    public bool visibleAtGameStartup;

    public CanvasGroup canvasGroup = null!;

    public virtual void Prepare() { }

    public void Open()
    {
        canvasGroup.Alpha = 1f;
        canvasGroup.BlocksRaycasts = true;
        canvasGroup.Interactable = true;
    }

    public void Close()
    {
        canvasGroup.Alpha = 0f;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Interactable = false;
    }

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>()!;

    protected override void Start()
    {
        if (visibleAtGameStartup)
        {
            Prepare();
            Open();
        }
        else
        {
            Close();
            Prepare();
        }
    }
}
