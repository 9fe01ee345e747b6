namespace Zandrel;

/// <summary>Sends JSON to one server. No failure is thrown: each comes back as a response that is not successful.</summary>
public interface IHttpClient
{
    /// <param name="path">Absolute on the server, such as "/api/v4/init".</param>
    Task<ResponseMessage<TData, TError>> SendAsync<TRequest, TData, TError>(string path, HttpMethod method, TRequest requestMessage)
        where TRequest : RequestMessage;

    Task<ResponseMessage<TData, TError>> SendAsync<TData, TError>(string path, HttpMethod method, string postContent, bool signed = false);
}
