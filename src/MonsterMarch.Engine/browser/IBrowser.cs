namespace MonsterMarch.Engine;

public interface IBrowser
{
    /// <summary>Opens an http or https link in the player's browser; false if refused or it could not start.</summary>
    bool Open(string url);
}
