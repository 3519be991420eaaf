namespace Stage.Tests.Services;

/// <summary>Runs a test host while a real web request is on its way.</summary>
static class WebRequestSteps
{
    /// <summary>Steps frames until the request is done, sleeping a little between frames while the network works; at most about ten seconds.</summary>
    public static void StepUntilDone(this TestHost stage, WebRequest request)
    {
        for (var i = 0; i < 1000 && !request.IsDone; i++)
        {
            stage.Host.Step();
            if (!request.IsDone)
                Thread.Sleep(10);
        }
        Assert.True(request.IsDone, $"request {request.Url} did not finish");
    }
}
