namespace Orvek.Online;

/// <summary>Gives every host its <see cref="WebLink"/>.</summary>
public static class WebAccess
{
    extension(GameHost host)
    {
        public WebLink Web => host.Get<WebLink>();
    }
}
