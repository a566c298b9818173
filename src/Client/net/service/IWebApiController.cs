namespace Zor.Service;

/// <summary>A response-handler class: binds and unbinds its marked methods on the lobby client.</summary>
public interface IWebApiController
{
    void Register(WebApiClient webApiClient);

    void Unregister(WebApiClient webApiClient);
}
