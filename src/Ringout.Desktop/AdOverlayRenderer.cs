/*
 * Draws the state of the shared AdNetwork with Raylib and feeds time and close clicks back to it.
 * The host calls Update before the engine's frame and Draw at the end of drawing, so a closed ad
 * is already gone from that frame's picture. No state is kept here: layout is worked out anew from
 * the window size on each call, and CloseButton gives the same rectangle to the click test and to
 * the drawing, so the two cannot drift apart.
 */
using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Input;
using Ringout.Engine.Packages.Ads;

namespace Ringout.Desktop;

/// <summary>
/// Draws the simulated ad network over the game: the banner strip and the full-screen interstitial or rewarded
/// video, and passes a click on the close button to the network.
/// </summary>
internal static class AdOverlayRenderer
{
    private static readonly Color Backdrop = new(12, 14, 22, 240);
    private static readonly Color Card = new(34, 40, 58, 255);
    private static readonly Color Accent = new(255, 196, 40, 255);
    private static readonly Color Text = new(240, 240, 245, 255);
    private static readonly Color Dim = new(160, 166, 184, 255);
    private static readonly Color BannerBack = new(20, 20, 24, 255);
    private static readonly Color BannerFace = new(236, 238, 242, 255);
    private static readonly Color BannerText = new(40, 44, 60, 255);

    /// <summary>Before the engine's frame: moves the network's clock on and takes a click on the close button.</summary>
    public static void Update(PointerInput pointer, Vector2 size, float seconds)
    {
        // The clock moves first, so CanClose is tested as it stands after this frame's time. The
        // host notes whether an ad is showing before this call, which keeps the press that closes
        // the ad from reaching the game.
        var network = AdNetwork.Shared;
        network.Advance(seconds);
        if (!pointer.WentDown || network.Overlay is not { CanClose: true }) return;
        // The pointer counts y up from the bottom and Raylib counts down from the top: in a 960
        // pixel window, y = 900 becomes 60.
        var click = new Vector2(pointer.Position.X, size.Y - pointer.Position.Y);
        if (Raylib.CheckCollisionPointRec(click, CloseButton(size))) network.CloseOverlay();
    }

    /// <summary>Over everything else the host draws.</summary>
    public static void Draw(Vector2 size, HostFont font)
    {
        var network = AdNetwork.Shared;
        if (network.Banner is { } banner) DrawBanner(banner, size, font);
        if (network.Overlay is { } overlay) DrawFullScreen(overlay, size, font);
    }

    /// <summary>
    /// Sizes are laid out for a window 360 wide: 540 gives 1.5, and anything under 180 stays at 0.5
    /// so text does not vanish.
    /// </summary>
    private static float Scale(Vector2 size) => MathF.Max(0.5f, size.X / 360f);

    /// <summary>
    /// At a width of 540 the side is 60 and the left edge 540 - 60 - 12 = 468; the 12 pixel margin
    /// does not scale.
    /// </summary>
    private static Rectangle CloseButton(Vector2 size)
    {
        float side = 40f * Scale(size);
        return new Rectangle(size.X - side - 12f, 12f, side, side);
    }

    private static void DrawBanner(BannerState banner, Vector2 size, HostFont hostFont)
    {
        // The second limit shrinks a banner that would be wider than the window: one 468 wide in a
        // 540 window gets about 1.15, not 1.5.
        float s = MathF.Min(Scale(size), size.X / banner.Size.Width);
        float width = banner.Size.Width * s, height = banner.Size.Height * s;
        float top = banner.Position == AdPosition.Bottom ? size.Y - height : 0f;
        Raylib.DrawRectangleRec(new Rectangle(0, top, size.X, height), BannerBack);
        var face = new Rectangle((size.X - width) / 2f, top, width, height);
        Raylib.DrawRectangleRec(face, BannerFace);
        float font = 14 * s;
        Badge(hostFont, face.X + 6 * s, top + (height - font - 6 * s) / 2f, font);
        hostFont.Draw("Sample banner", new Vector2(face.X + 42 * s, top + height / 2f - font), font, BannerText);
        hostFont.Draw(banner.UnitId, new Vector2(face.X + 42 * s, top + height / 2f + 2 * s), 9 * s, Dim);
    }

    private static void DrawFullScreen(AdOverlayState overlay, Vector2 size, HostFont font)
    {
        float s = Scale(size);
        Raylib.DrawRectangle(0, 0, (int)size.X, (int)size.Y, Backdrop);
        var card = new Rectangle(24 * s, size.Y * 0.25f, size.X - 48 * s, size.Y * 0.45f);
        Raylib.DrawRectangleRounded(card, 0.06f, 8, Card);
        Badge(font, card.X + 16 * s, card.Y + 16 * s, 14 * s);

        bool rewarded = overlay.Format == AdFormat.Rewarded;
        Centered(font, rewarded ? "Rewarded video" : "Interstitial", card.Y + card.Height * 0.30f, 28 * s, Text, size);
        Centered(font, overlay.UnitId, card.Y + card.Height * 0.30f + 36 * s, 10 * s, Dim, size);

        // Rounding up shows "1 s" for 0.2 seconds left, so the countdown does not read 0 while
        // time remains. A rewarded video keeps counting down here even when it can already be
        // closed.
        string status = rewarded
            ? overlay.WatchedToEnd ? "Reward earned - close to collect" : $"Reward in {MathF.Ceiling(overlay.TimeLeft)} s"
            : overlay.CanClose ? "You can close this ad" : $"Close in {MathF.Ceiling(overlay.TimeLeft)} s";
        Centered(font, status, card.Y + card.Height * 0.62f, 18 * s, rewarded && overlay.WatchedToEnd ? Accent : Text, size);

        if (rewarded)
        {
            // A quarter of the time left gives 0.75; the clamp below keeps the fill inside its
            // track if TimeLeft falls outside the video's length.
            float done = 1f - overlay.TimeLeft / AdNetwork.RewardedVideoLength;
            var bar = new Rectangle(card.X + 20 * s, card.Y + card.Height - 30 * s, card.Width - 40 * s, 8 * s);
            Raylib.DrawRectangleRec(bar, BannerBack);
            Raylib.DrawRectangleRec(bar with { Width = bar.Width * Math.Clamp(done, 0f, 1f) }, Accent);
        }

        // The button is dimmed while closing would cut a rewarded video short.
        if (overlay.CanClose) DrawCloseButton(size, rewarded && !overlay.WatchedToEnd);
    }

    private static void DrawCloseButton(Vector2 size, bool forfeits)
    {
        var button = CloseButton(size);
        var centre = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        // The circle only fills the middle of the square, but clicks in the square's corners count
        // too.
        Raylib.DrawCircleV(centre, button.Width / 2f, forfeits ? Dim : Text);
        float arm = button.Width * 0.22f, thick = MathF.Max(2f, button.Width * 0.08f);
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thick, Card);
        Raylib.DrawLineEx(centre - new Vector2(arm, -arm), centre + new Vector2(arm, -arm), thick, Card);
    }

    /// <summary>
    /// The box is padded by 0.3 of the text size at each side and 0.2 above and below, making it
    /// 1.4 text sizes high; DrawBanner's 6 * s allows for about that padding.
    /// </summary>
    private static void Badge(HostFont font, float x, float y, float size)
    {
        float width = font.Width("AD", size);
        Raylib.DrawRectangleRec(new Rectangle(x, y, width + size * 0.6f, size + size * 0.4f), Accent);
        font.Draw("AD", new Vector2(x + size * 0.3f, y + size * 0.2f), size, BannerBack);
    }

    /// <summary>
    /// Centres on the window, which is also the card's centre since its side margins are equal;
    /// text too wide for the window runs off both sides evenly.
    /// </summary>
    private static void Centered(HostFont font, string text, float y, float size, Color color, Vector2 screen) =>
        font.Draw(text, new Vector2((screen.X - font.Width(text, size)) / 2f, y), size, color);
}
