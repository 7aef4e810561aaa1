/*
 * Hands the consent dialog state to whoever hears the network start.
 */
namespace MonsterMarch.Engine;

public sealed record AdSdkConfiguration(ConsentDialogState ConsentDialogState);
