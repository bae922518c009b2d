/*
 * Translates SDL events into calls on the stage's input, and applies the cursor and text focus
 * that the stage wants to the window. The window's loop hands Handle the events it does not treat
 * itself, and calls FollowStage after each step. Editing keys and shortcuts go through lookup
 * tables, while typed characters come as separate text events, which are switched on only while a
 * field has the focus. Mouse positions are scaled from window units to pixels before the viewport
 * turns them into world positions.
 */
using System.Numerics;
using Glyphora.Engine;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Passes mouse and keyboard to the stage, and lets the cursor and text input follow it.</summary>
internal sealed unsafe class WindowInput(SDL_Window* window, Stage stage) : IDisposable
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
    };

    private static readonly Dictionary<SDL_Keycode, Key> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.SelectAll,
        [SDL_Keycode.SDLK_C] = Key.Copy,
        [SDL_Keycode.SDLK_X] = Key.Cut,
        [SDL_Keycode.SDLK_V] = Key.Paste,
    };

    private static readonly Dictionary<Cursor, SDL_SystemCursor> CursorShapes = new()
    {
        [Cursor.Arrow] = SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        [Cursor.Hand] = SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        [Cursor.Text] = SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
    };

    private static readonly SDL_Keymod ShortcutModifier = OperatingSystem.IsMacOS()
        ? SDL_Keymod.SDL_KMOD_GUI
        : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// What was last applied to the window; FollowStage compares against these, so SDL is called
    /// only on a change.
    /// </summary>
    private Cursor shape;
    private SDL_Cursor* cursor;
    private IKeyboardTarget? focus;

    public void Handle(SDL_Event next)
    {
        var input = stage.Input;
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(ToWorld(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                input.Press(ToWorld(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                input.Release(ToWorld(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_X1:
                input.Key(Key.Back);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Sideways scrolling counts too: a notch to the right gives -1, the same as a
                // notch down.
                input.Wheel(next.wheel.y - next.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(next.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // Windows reports AltGr, which types letters such as ć, as Ctrl with Alt.
                var held = next.key.mod;
                // Ctrl with Alt and C is therefore no shortcut, and the letter it types arrives as
                // text input.
                var isShortcut = (held & ShortcutModifier) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
                // Editing keys count whatever modifiers are held, letters only as shortcuts. A
                // plain A matches neither table and is left to the text event.
                if (
                    Keys.TryGetValue(next.key.key, out var key)
                    || isShortcut && Shortcuts.TryGetValue(next.key.key, out key)
                )
                    input.Key(key, shift: (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    public void FollowStage()
    {
        if (shape != stage.Input.Cursor)
            ShowCursor(shape = stage.Input.Cursor);
        if (focus != stage.Input.Focus)
            TakeTextFor(focus = stage.Input.Focus);
    }

    public void Dispose() => SDL_DestroyCursor(cursor);

    private void ShowCursor(Cursor wanted)
    {
        // The old cursor is destroyed only after the new one is in use; on the first call it is
        // null, which SDL ignores.
        var previous = cursor;
        cursor = SDL_CreateSystemCursor(CursorShapes[wanted]);
        SDL_SetCursor(cursor);
        SDL_DestroyCursor(previous);
    }

    private void TakeTextFor(IKeyboardTarget? field)
    {
        // Ends the input of the field before, also when another takes over, so that the start
        // below comes with the new field's area.
        SDL_StopTextInput(window);
        if (field is null)
            return;

        // An input method keeps its list of candidates clear of this area.
        var rect = field.Node.WorldRect;
        var density = SDL_GetWindowPixelDensity(window);
        // The corner with the smallest X and largest Y is the top left on screen, as world Y
        // points up. SDL wants window units, so pixels are divided by the density: at 2, pixel 300
        // becomes 150.
        var corner = stage.Viewport.ToPixels(new(rect.Min.X, rect.Max.Y)) / density;
        var size = rect.Size * stage.Viewport.Scale / density;
        var area = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = (int)size.X,
            h = (int)size.Y,
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>
    /// At a density of 2, the mouse at (100, 50) is over pixel (200, 100).
    /// </summary>
    private Vector2 ToWorld(float x, float y) =>
        stage.Viewport.ToWorld(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
}
