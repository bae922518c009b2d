/*
 * Stores the notification, music and sound switches, reading a missing entry as on; the music and
 * sound keys belong to AudioManager, so changing one there also changes where the choice is kept
 * here.
 */
namespace Vantrel.Storage;

// The switches of the settings popup, all on until turned off.
public static partial class PlayerProgress
{
    private const string NotificationsKey = "notification_toggle";

    public static bool HasEnabledNotifications() => Get(NotificationsKey, true);

    public static void EnableNotifications(bool enabled) => Set(NotificationsKey, enabled);

    public static bool HasEnabledMusic() => Get(AudioManager.MusicKey, true);

    public static void EnableMusic(bool enabled) => Set(AudioManager.MusicKey, enabled);

    public static bool HasEnabledSounds() => Get(AudioManager.SoundKey, true);

    public static void EnableSound(bool enabled) => Set(AudioManager.SoundKey, enabled);
}
