/*
 * Lets references be declared by interface, so loading must find an implementing component.
 */
namespace Stage.Tests.Content;

public interface ILoaderTarget
{
    void Poke();
}
