using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Ui;
using InputDevices = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The settings' KEYS page: every action with its key, which a click changes. The key's button then waits for the
/// next key or mouse button, under a cover that tells which action it is for: Esc cancels, a key another action
/// already has (or one the game keeps) is refused and said, and any other becomes the action's key at once. Reset to
/// defaults puts every key back. Each change is written to the keys file, so it is there at the next start.
/// </summary>
public class KeysPage : Component
{
    public const string Waiting = "Press the new key or mouse button  ·  Esc cancels";

    /// <summary>The key buttons, each with its action and the label that shows the key.</summary>
    public KeyButton[] keys = Array.Empty<KeyButton>();

    /// <summary>The cover over the page while a key is awaited, with its question and what became of the last key.</summary>
    public Node cover = null!;
    public Label question = null!;
    public Label answer = null!;

    string? listening;
    int listenFrame;
    int shownVersion = -1;

    static KeyBindings Bindings => GameKeys.Bindings;

    /// <summary>The action whose new key is awaited, or null.</summary>
    public string? Listening => listening;

    protected override void OnActivate()
    {
        StopListening();
        Refresh();
    }

    protected override void OnDeactivate() => StopListening();

    /// <summary>A key button's click: waits for the key of <paramref name="action"/>.</summary>
    public void Listen(string action)
    {
        SoundManager.Instance.PlayButtonPressSound();
        listening = action;
        listenFrame = Time.FrameCount;
        question.Text = "New key for " + GameKeys.Of(action).Caption.ToUpperInvariant();
        answer.Text = Waiting;
        cover.Active = true;
    }

    public void ResetToDefaults()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Bindings.ResetToDefaults();
        Save();
        Refresh();
    }

    protected override void Tick()
    {
        if (Bindings.Version != shownVersion) Refresh();
        // The click that asked for a key is no answer to it.
        if (listening is null || Time.FrameCount == listenFrame) return;
        var input = InputDevices.State;
        if (input.GetKeyDown("Escape"))
        {
            SoundManager.Instance.PlayButtonPressSound();
            StopListening();
            return;
        }
        if (!input.AnyKeyDown(out string key)) return;
        Take(key);
    }

    /// <summary>The awaited key arrived: bound, or refused with the reason while the page keeps waiting.</summary>
    public void Take(string key)
    {
        if (listening is null) return;
        var outcome = Bindings.Bind(listening, key, out var clash);
        switch (outcome)
        {
            case KeyBindings.Outcome.Bound:
                Save();
                goto case KeyBindings.Outcome.Unchanged;
            case KeyBindings.Outcome.Unchanged:
                SoundManager.Instance.PlayButtonPressSound();
                StopListening();
                Refresh();
                return;
            case KeyBindings.Outcome.Clash:
                answer.Text = GameKeys.Shown(key) + " is already the key of " + clash!.Caption + ". Press another, or Esc.";
                break;
            case KeyBindings.Outcome.Reserved:
                answer.Text = Bindings.ReservedFor(key) + ". Press another, or Esc.";
                break;
            default:
                answer.Text = "The gamepad's buttons are fixed. Press a key, or Esc.";
                break;
        }
        MenuFeedback.Refused(answer.Node);
    }

    void StopListening()
    {
        listening = null;
        cover?.Active = false;
    }

    void Refresh()
    {
        shownVersion = Bindings.Version;
        foreach (var k in keys) k.Show(GameKeys.ShownKey(k.action));
    }

    static void Save() => KeyBindingsFile.Save(Bindings, GameStorage.Folder);
}
