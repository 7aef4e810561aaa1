/*
 * Gives IPrivacyPolicy a concrete type that declares no members of its own.
 */
namespace Core.PlayerModule;

public sealed class PrivacyPolicy : IPrivacyPolicy
{
}
