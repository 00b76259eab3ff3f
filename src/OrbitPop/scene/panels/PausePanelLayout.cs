/*
 * Builds the pause dialog under its own root, with a shade behind the card, and returns the
 * controller that sits on that root. Resume, sound and quit report to separate handlers on it, and
 * Back resumes rather than quits.
 */
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The pause panel, a dialog: a pause sign over the resume control, the sound switch and the quit control.</summary>
public static class PausePanelLayout
{
    private const int PlayIcon = 9, PauseIcon = 10, QuitIcon = 11;

    public static PausePanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("PausePanel").SceneObject;
        PanelParts.Dimmer(ui, "Shade", root);
        // Measured from the foot of the 600-high card, quit takes 30 to 130, sound 150 to 246,
        // resume 295 to 405 and the sign 430 to 550, so a change of height or offset must keep
        // these gaps.
        var card = PanelParts.Card(ui, root, Vector2.Zero, new Vector2(560f, 600f));
        ui.Image("Sign", card, ArtNames.Icons[PauseIcon], UiFactory.Top, new Vector2(0f, -50f), new Vector2(120f, 120f)).Color = PanelParts.Ink;

        var panel = root.AddComponent(new PausePanelController { m_root = root });
        var resume = PanelParts.TextButton(ui, "Resume", card, ArtNames.Buttons[0], UiFactory.Center, new Vector2(0f, 50f),
            new Vector2(380f, 110f), "id_promo_play", 40f, panel.OnClickResume);
        ui.Image("Play", resume.SceneObject, ArtNames.Icons[PlayIcon], new Vector2(0f, 0.5f), new Vector2(40f, 2f), new Vector2(60f, 60f));
        panel.m_audio_button = PanelParts.SoundToggle(ui, card, new Vector2(0f, 150f));
        panel.m_audio_button.OnClickCallback.AddListener(panel.OnClickAudioButton);
        PanelParts.IconButton(ui, "Quit", card, ArtNames.Buttons[3], ArtNames.Icons[QuitIcon], UiFactory.Bottom, new Vector2(0f, 30f), 100f,
            panel.OnClickQuit);
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickResume;
        return panel;
    }
}
