/*
 * Tables pass this to FileExtResolver to find their files; ReaderFactory chooses by path instead.
 */
namespace Lib.Common.StaticInfo;

public enum StaticInfoFormatType
{
    Undefined = 0,
    Json = 1,
    Xml = 2,
    Anything = 3,
}
