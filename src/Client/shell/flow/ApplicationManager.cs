namespace Zor.Manager;

public static class ApplicationManager
{
    /// <summary>Every fatal exit ends here.</summary>
    public static void Quit()
    {
        Debug.Log("ApplicationManager : Quit");
        Engine.Quit();
    }
}
