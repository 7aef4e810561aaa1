namespace Core.PlayerModule;

/// <summary>The place for the player's profile; nothing in the game keeps a profile yet.</summary>
public interface IPrivacyPolicy
{
}
